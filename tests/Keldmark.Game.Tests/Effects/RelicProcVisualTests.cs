/*
 * Checks how many relic flashes and cracks may exist at once, how long they last, and which of
 * them the option for hidden weapon effects switches off. Playing an effect adds it to the running
 * game, so the tests play some, let time pass and look at what the world still holds.
 */
using Keldmark4.Effects;
using Keldmark4.Tests.Combat;
using Style = Keldmark4.Effects.CombatRelicVisual.Style;

namespace Keldmark4.Tests.Effects;

public sealed class RelicProcVisualTests : ArenaTests
{
    [Fact]
    public void Beyond_the_cap_the_oldest_goes_and_only_treasure_lasts_long()
    {
        for (var i = 0; i <= CombatRelicVisual.MostAtOnce; i++)
        {
            // The X position numbers the flash, so that the survivors show which one was dropped.
            CombatRelicVisual.Play(new(i, 0), (Style)(i % 4));
            FractureVisual.Play(Vector2.Zero);
        }

        game.Run(0.6f);
        Assert.Equal(
            Enumerable.Range(1, 48), World.FindAll<CombatRelicVisual>().Select(visual => (int)visual.Position.X).Order());
        Assert.Equal(FractureVisual.MostAtOnce, World.FindAll<FractureVisual>().Count);

        // Flashes 1 to 48 hold 12 of each of the four styles, so the 12 left at 0.7 seconds are
        // one style's share.
        game.Run(0.1f);
        Assert.Equal((12, 0), (World.FindAll<CombatRelicVisual>().Count, World.FindAll<FractureVisual>().Count));
        game.Run(0.85f);
        Assert.Empty(World.FindAll<CombatRelicVisual>());
    }

    [Fact]
    public void Hiding_attack_effects_hides_cracks_but_not_flashes()
    {
        VisualPreferences.Options!.hideWeaponTrajectories = true;

        CombatRelicVisual.Play(Vector2.Zero, Style.Headshot);
        FractureVisual.Play(Vector2.Zero);

        Assert.False(World.Find<CombatRelicVisual>()!.Owner.Require<Visual>().ForceOff);
        Assert.All(World.Find<FractureVisual>()!.Owner.AllBelow<Visual>(), crack => Assert.True(crack.ForceOff));
    }
}
