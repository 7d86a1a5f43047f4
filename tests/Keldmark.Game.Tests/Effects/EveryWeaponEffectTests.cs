/*
 * Takes each weapon in the firing range's catalog through one round with its trajectories hidden:
 * shoot, pause, reset. HiddenLooks lists what would show if it were not forced off, which tells
 * both when a weapon has fired and whether anything moved during the pause.
 */
using Keldmark4.Combat;
using Keldmark4.DevTools;
using Keldmark4.Effects;

namespace Keldmark4.Tests.Effects;

public sealed class EveryWeaponEffectTests
{
    [Fact]
    public void Each_weapons_look_can_be_hidden_freezes_in_a_pause_and_goes_with_a_reset()
    {
        using var game = GameDriver.InFiringRange();
        var range = TrainingRange.Instance!;
        VisualPreferences.Options!.hideWeaponTrajectories = true;
        VisualPreferences.Apply();

        Assert.All(range.Catalog, weapon =>
        {
            range.UnequipAllWeapons();
            range.SetPaused(false);
            range.ToggleWeapon(weapon);
            game.RunUntil(() => HiddenLooks().Count > 0);
            game.Step(3);
            range.SetPaused(true);
            game.Step();

            Assert.DoesNotContain(World.FindAll<Visual>(), visual =>
                Shows(visual) && !visual.ForceOff && visual.Owner.GetAbove<Bullet>() is not null);
            var frozen = HiddenLooks();
            // Without this, two empty lists would pass as frozen.
            Assert.NotEmpty(frozen);
            game.Step(5);
            Assert.Equal(frozen, HiddenLooks());

            range.ResetTargets();
            game.Step();
            Assert.Empty(HiddenLooks());
        });
    }

    // A hit flash belongs to no projectile, and runs out by itself.
    static List<(string Name, Rect Bounds)> HiddenLooks() => [.. World.FindAll<Visual>()
        .Where(visual => visual.ForceOff && Shows(visual) && visual.Owner.GetAbove<HitEffect>() is null)
        .Select(visual => (visual.Owner.Name, visual.Bounds))];

    /// <summary>
    /// An idle batch keeps its visual but has no vertices, so it does not count as showing
    /// anything.
    /// </summary>
    static bool Shows(Visual visual) => visual.IsLive && visual is not MeshVisual { Mesh.VertexCount: 0 };
}
