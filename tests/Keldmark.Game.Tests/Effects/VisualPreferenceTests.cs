/*
 * Checks that the display options reach effects already in play as well as those made later,
 * without changing the fight itself. Weapon visuals are registered with the preferences, which set
 * their forced-off flag when applied, while floating texts follow their switches as the game
 * steps. The registry is static, so the test that counts its entries resets it first.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;

namespace Keldmark4.Tests.Effects;

public sealed class VisualPreferenceTests : ArenaTests
{
    static OptionsFile Options => VisualPreferences.Options!;

    [Fact]
    public void Hiding_weapons_reaches_old_and_new_effects_while_damage_goes_on()
    {
        var gear = MountIdle(WeaponType.Gear);
        var monster = arena.Place(4);
        Shoot(gear, 0.05f);
        var picture = Arena.Projectiles<Bullet>().Single().Owner.GetBelow<SpriteVisual>()!;

        Options.hideWeaponTrajectories = true;
        VisualPreferences.Apply();
        Visual[] visuals =
            [picture, MechanicalVfx.Get().Owner.Require<MeshVisual>(), MissileVfx.Get().Owner.Require<MeshVisual>()];
        // A second of play shows that updates do not switch the visuals back on and that the
        // hidden weapon still hurts the monster.
        game.Run(1);
        Assert.All(visuals, visual => Assert.True(visual.ForceOff));
        Assert.True(Lost(monster) > 0);

        Options.hideWeaponTrajectories = false;
        VisualPreferences.Apply();
        Assert.All(visuals, visual => Assert.False(visual.ForceOff));
    }

    [Fact]
    public void Only_a_new_visual_starts_a_prune()
    {
        VisualPreferences.Reset();
        var visuals = Enumerable.Range(0, 257).Select(_ => new SceneObject("effect").Add<SpriteVisual>()).ToList();
        visuals[..256].ForEach(VisualPreferences.TrackWeapon);
        // Ten of the 256 tracked visuals go, but the count keeps them until a prune.
        visuals[1..11].ForEach(visual => visual.Owner.Destroy());
        game.Step();

        VisualPreferences.TrackWeapon(visuals[0]);
        Assert.Equal(256, VisualPreferences.TrackedCount);

        // The 257th visual is new, so the prune runs: 256 - 10 destroyed + 1 added = 247. Tracking
        // a known one above left the count at 256.
        VisualPreferences.TrackWeapon(visuals[256]);
        Assert.Equal(247, VisualPreferences.TrackedCount);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Texts_in_flight_follow_their_own_switches(bool hideDamage, bool hideMining)
    {
        var (damage, mining, plain) = (TextEffect.SpawnText("5")!, TextEffect.SpawnText("double")!, TextEffect.SpawnText("+1")!);
        damage.PlayDamage(critical: false);
        mining.miningCriticalText = true;

        (Options.hideDamageNumbers, Options.hideMiningCriticalText) = (hideDamage, hideMining);
        // The texts were spawned before the switches changed, so one step has to be enough for
        // them to follow.
        game.Step();

        Assert.Equal(
            (hideDamage, hideMining, false), (damage.textMesh.ForceOff, mining.textMesh.ForceOff, plain.textMesh.ForceOff));
    }
}
