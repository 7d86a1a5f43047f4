namespace Keldmark.Engine.Tests;

public sealed class HeldTests
{
    [Fact]
    public void AHeldItemOutlivesItsEndButIsLetGoOnceItIsTakenUpAgainAsAnother()
    {
        using var stage = new Stage();
        var part = Probe.On("part", Probe.On("monster").Owner);
        var monster = part.Owner.Parent!;
        Held<SceneObject> heldMonster = monster;
        Held<Probe> heldPart = part;
        var hit = new HeldSet<Probe> { part };

        monster.Destroy();
        stage.Step();
        Assert.Equal((monster, part, true), (heldMonster.Item, heldPart.Item, hit.Contains(part)));

        monster.RenewIdentities();

        Assert.Equal((null, null, false, 0), (heldMonster.Item, heldPart.Item, hit.Contains(part), hit.Count(_ => true)));
        Assert.True(hit.Add(part));
        Assert.Equal(1, hit.RemoveWhere(_ => false));
        Assert.Equal(part, hit.Single());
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
        Assert.Equal(cloned.Select(id => id + cloned.Count), renewed);
    }

    static List<int> Identities(SceneObject tree) =>
        [tree.Id, .. tree.Components.Select(component => component.Id), .. tree.Children.SelectMany(Identities)];
}
