/*
 * Checks how long a held reference, or a set of them, still recognises an item: past its
 * destruction, until its tree gets new identities. A helper lists a tree's ids, parent before
 * children, so that a renewed tree can be compared with a clone.
 */
namespace Keldmark.Engine.Tests;

public sealed class HeldTests
{
    [Fact]
    public void AHeldItemOutlivesItsEndButIsLetGoOnceItIsTakenUpAgainAsAnother()
    {
        using var stage = new Stage();
        var body = Probe.On("body", Probe.On("monster").Owner);
        var monster = body.Owner.Parent!;
        Held<SceneObject> heldMonster = monster;
        Held<Probe> heldBody = body;
        var hit = new HeldSet<Probe> { body };

        monster.Destroy();
        stage.Step();
        Assert.Equal((monster, body, true), (heldMonster.Item, heldBody.Item, hit.Contains(body)));

        monster.RenewIdentities();

        Assert.Equal((null, null, false, 0), (heldMonster.Item, heldBody.Item, hit.Contains(body), hit.Count(_ => true)));
        Assert.True(hit.Add(body));
        // Beside the live entry the set still stores the one made under the old identity; the
        // sweep drops and counts it although the predicate picks nothing.
        Assert.Equal(1, hit.RemoveWhere(_ => false));
        Assert.Equal(body, hit.Single());
    }

    [Fact]
    public void RenewedIdentitiesComeInTheOrderOfAClone()
    {
        using var stage = new Stage();
        var root = Probe.On("root").Owner;
        Probe.On("body", root);
        _ = new SceneObject("shadow", root);

        var clone = root.Clone();
        var cloned = Identities(clone);
        root.RenewIdentities();

        var renewed = Identities(root);
        // Ids come from one running count, so a renewed id lies a whole tree's worth of ids above
        // its counterpart in the clone.
        Assert.Equal(cloned.Select(id => id + cloned.Count), renewed);
    }

    static List<int> Identities(SceneObject tree) =>
        [tree.Id, .. tree.Components.Select(component => component.Id), .. tree.Children.SelectMany(Identities)];
}
