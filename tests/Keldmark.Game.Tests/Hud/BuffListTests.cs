/*
 * Tests the list of buff entries that relics put on the battle screen: when they appear, how they
 * stack and what they read. Relic values and counters are set directly on the managers, then the
 * game runs for 0.15 s so that the panel can build or refresh its entries. The second test calls
 * CheckBuff itself to read one entry under several run states.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using static Keldmark4.Hud.BuffContainer;

namespace Keldmark4.Tests.Hud;

public sealed class BuffListTests
{
    /// <summary>
    /// Single also makes this a check: it fails when the type has no entry or more than one.
    /// </summary>
    static BuffContainer Entry(BuffType type) =>
        BuffsPanel.instance.buffContainersList.Single(entry => entry.thisBuffType == type);

    [Fact]
    public void OwnedRelicsStackUpAtTheEndOfTheFrameAndFollowTheirConditions()
    {
        using var game = HudFixture.QuietRun();
        Assert.False(game.Shows<BuffContainer>());

        (RelicManager.instance.cowardsBadge, RelicManager.instance.battery) = (0.3f, 0.15f);
        BuffsPanel.instance.CheckBuffs();
        // The request alone creates nothing; the entries appear only once frames have run.
        Assert.False(game.Shows<BuffContainer>());
        game.Run(0.15f);

        var (badge, battery) = (Entry(BuffType.CowardsBadge), Entry(BuffType.Battery));
        Assert.Equal([badge, battery], World.FindAll<BuffContainer>());
        // Entries stack in steps of 80, here with the badge at 0 and the battery at 80.
        Assert.Equal((0f, 80f), (badge.Owner.LocalPosition.Y, battery.Owner.LocalPosition.Y));
        Assert.Equal("30%", badge.buffText.Text);
        Assert.EndsWith(" +25%", battery.buffText.Text);

        // Losing one point of life is enough to switch the badge off, which turns its text red.
        TheBase.instance.lifeCurrent--;
        TheBase.instance.UpdateLifeSlider();
        game.Run(0.15f);
        Assert.Equal((Trans("notActivated"), Color.Red), (badge.buffText.Text, badge.buffText.Color));
        // A remaining # would be a placeholder in the translated text that was never filled in.
        Assert.DoesNotContain(BuffsPanel.instance.buffContainersList, entry => entry.buffText.Text.Contains('#'));
        Assert.Equal(0, BuffsPanel.instance.Owner.Require<UiGroup>().Alpha);
    }

    [Fact]
    public void TimedAndCappedBuffsReadTheirPresentEffect()
    {
        using var game = HudFixture.QuietRun();
        game.GiveWeapon(WeaponType.Gun);
        var gun = WeaponManager.instance.weaponsList.Last();
        // Kills are counted under the id of the weapon, so the entry can name the gun they belong
        // to.
        game.GiveRelic("machineLearning").SetCounter($"kills:{gun.Id}", 10_000);
        game.GiveRelic("hatred").SetCounter("healthHits", 1_000);
        RelicManager.instance.preheat = 0.25f;
        game.Run(0.15f);

        var run = GameManager.instance;
        // Sets the state and the fight time, then refreshes the entry at once. No frame runs in
        // between, so the game cannot advance the timer before the text is read.
        string Preheat(GameManager.GameState state, float fightSeconds)
        {
            (run.thisGameState, run.fightningTimer) = (state, fightSeconds);
            Entry(BuffType.Preheat).CheckBuff();
            return Entry(BuffType.Preheat).buffText.Text;
        }

        // Outside a fight the buff is off. In one it counts down in whole seconds, 3.2 s into the
        // fight reading 7s, and by 12 s it shows its effect of 0.25 as 25%.
        Assert.Equal(
            [Trans("notActivated"), "7s", "s", "25%"],
            [Preheat(GameManager.GameState.Mining, 0), Preheat(GameManager.GameState.Fighting, 3.2f),
                Preheat(GameManager.GameState.Fighting, 9.7f), Preheat(GameManager.GameState.Fighting, 12)]);
        Assert.Contains(gun.currentWeaponType.DisplayName() + "200% ", Entry(BuffType.MachineLearning).buffText.Text);
        // The counters are set very high, so the texts show the upper limits: 200% for the gun's
        // kills and 60% for the hits.
        Assert.Equal("60%", Entry(BuffType.Hatred).buffText.Text);
    }
}
