/*
 * Checks the text that explains a relic's bonuses. The first test shows every relic in the detail
 * box and measures the drawn result in two languages; the others call the description code
 * directly, mostly with relics made up for the purpose, and compare what it returns. Weapons, game
 * state and relic instance are passed in as arguments, with null or default where a test does
 * without them.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Hud;

public class RelicTooltipTests
{
    const string Green = "<color=#8FE3AB>";
    const string Grey = "<color=#BCC5D0>";

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void EveryRelicHasACompleteDetailThatFitsTheScreen(string language)
    {
        using var game = GameDriver.BetweenSupplies(launch: new() { Language = language });
        var arena = new Arena(game);
        foreach (var weapon in Arena.AllWeapons.GroupBy(weapon => weapon.thisBulletType).SelectMany(family => family.Take(2)))
            arena.Mount(weapon.thisWeaponType);
        var canvas = EffectCanvas.instance;

        Assert.All(RelicManager.AllRelics, relic =>
        {
            // Not granted, because some relics use themselves up on arrival.
            Manager.relicWithCountList = [new() { relicDataSO = relic, relicDataSOCount = 2 }];
            Manager.RebuildModularRelics();
            RelicDisplayPanel.instance.SpawnContainers();
            canvas.ShowRelicDetail(RelicDisplayPanel.instance.containerList[0]);

            var body = canvas.descText;
            // Catches what a failed text leaves behind: a # outside a colour tag, the braces of an
            // unfilled placeholder, or a number that is not finite.
            Assert.DoesNotMatch(@"(?<!color=)#|[{}]|NaN|Infinity", canvas.titleText.Text + body.Text);
            Assert.False(body.HasMissingGlyph, body.Text);
            Assert.True(body.DrawnSize.X <= body.Owner.Size.X + 1 && body.DrawnSize.Y <= body.Owner.Size.Y + 1, body.Text);
            // The box shrinks to fit the screen, so a height beyond 1.4 screens would fit only at
            // an unreadable scale.
            Assert.True(canvas.detailImage.Owner.Size.Y < 1.4f * Screen.Height, "too small to read: " + body.Text);
        });
    }

    [Fact]
    public void RowsFollowTheirConditions()
    {
        using var game = GameDriver.AtTitle();
        // With 99 gold, a threshold of 100 holds and one of 99 does not, as the condition is
        // strict. Conditions that cannot be judged from this state read Conditional, two chances
        // multiply (0.5 × 0.2 is 10 %), and a counter without a relic instance reads 0. The
        // relic's value of 20 is the upper end of the gold range, while a discount stops at 100 %.
        var state = new RelicContext { gold = 99, baseHealth = 5, baseMaxHealth = 10 };
        (RelicTriggerData Trigger, string Row)[] cases =
        [
            (Stun(new GoldBelowCondition { threshold = 100 }), $"{Green}Stunned"),
            (Stun(new GoldBelowCondition { threshold = 99 }), $"{Grey}Stunned — Not active"),
            (Stun(new AcquiredRelicCondition()), $"{Grey}Stunned — Conditional"),
            (Stun(new BaseFullHealthCondition(), null), $"{Grey}Stunned (at full life) — Not active — Conditional"),
            (Stun(Chance(0.5f), Chance(0.2f)), $"{Green}10% chance · Stunned"),
            (On(AfterBaseHealthDamage, new StunTargetEffect()).When(new CounterBelowCondition { limit = 3 }), "Stunned (0/3)"),
            (On(WaveCleared, new ModifyUpgradePriceEffect { multiplier = -0.5f }), "100% off the price"),
            (On(WaveCleared, new ModifyRadiusEffect { increase = RelicValue.Fixed(-0.2f) }), "Radius −20%"),
            (On(WaveCleared, new GoldRewardEffect { randomRange = true, minimumRandomAmount = 5 }), "5–20 Gold"),
        ];

        Assert.All(cases, known => Assert.EndsWith(
            known.Row + "</color>", RelicBonusDescription.Build(Relic("a", 20, known.Trigger), 1, null, state, null)));

        static RelicTriggerData Stun(params RelicCondition?[] conditions) =>
            On(WaveCleared, new StunTargetEffect()).When(conditions);
        static ChanceCondition Chance(float chance) => new() { chance = RelicValue.Fixed(chance) };
    }

    [Fact]
    public void EqualWeaponRowsMergeAndOtherFamiliesAreLeftOut()
    {
        using var game = GameDriver.BetweenSupplies();
        var arena = new Arena(game);
        var gun = arena.Mount(WeaponType.Gun);
        // The gun appears twice to give two equal rows, which merge into one marked ×2; the laser
        // has another bullet type and adds none.
        WeaponBase[] weapons = [gun, arena.Mount(WeaponType.Laser), gun];
        var relic = Relic("a", 0.25f, On(BeforeWeaponDamage, new ModifyDamageEffect()).When(new BulletTypeCondition()));

        var row = Assert.Single(RelicBonusDescription.Build(relic, 1, weapons, default, null).Split("\n• ").Skip(1));
        Assert.EndsWith($"{Green}Damage +25%</color> ×2", row);
        Assert.Contains("No weapon is affected", RelicBonusDescription.Build(relic, 1, [weapons[1]], default, null));
        // Without copies or without triggers there is no text at all, not even the line for
        // unaffected weapons.
        Assert.Empty(RelicBonusDescription.Build(relic, 0, weapons, default, null));
        Assert.Empty(RelicBonusDescription.Build(Relic("silent"), 1, weapons, default, null));
    }

    [Fact]
    public void ReadingATooltipMovesNoCounter()
    {
        using var game = GameDriver.AtTitle();
        var everyThird = new EveryNthCondition { interval = RelicValue.Fixed(3) };
        var relic = new RelicInstance(Relic("a", 1, On(WaveCleared, new QueueSupplyEffect()).When(everyThird)), 1);
        // One step before the third: a tooltip that evaluated the condition for real could advance
        // the count and change when the supply comes.
        relic.SetCounter(everyThird.counterKey, 2);

        Assert.Contains("(2/3)", RelicBonusDescription.Build(relic.Data, 1, null, default, relic));
        Assert.Equal(2, relic.GetCounter(everyThird.counterKey));
    }

    [Fact]
    public void ATextThatCannotBeFormattedIsShownAsItStands()
    {
        using var game = GameDriver.AtTitle();
        // The text asks for more values than the single one given, so formatting fails and the raw
        // text with its {1} comes back.
        Assert.Contains("{1}", RelicBonusDescription.T("relicTooltipWaveKills", 3));
    }
}
