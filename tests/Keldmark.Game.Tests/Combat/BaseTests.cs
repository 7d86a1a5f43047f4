/*
 * Hits, repairs and settles the player's base and compares life, shield and gold with worked
 * numbers. Home looks up TheBase.instance on each use, so a game must be running before it is
 * touched, and each test starts its own. Relics are played by handlers on GameEvents.OnRelicEvent,
 * which read the context of an event and write their answer back into it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Combat;

public sealed class BaseTests
{
    static TheBase Home => TheBase.instance;

    /// <summary>
    /// The shield is spent first: 8 against 5 costs 3 life, and against 9 leaves 1 shield. Base
    /// variant 3 takes 3.3 off a hit of 10 by itself, and a reduction of 0.25 turns 8 into 6. No
    /// row joins a shield with a reduction, so their order is not tested.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0, 8, 3, 0)]
    [InlineData(0, 9, 0, 8, 0, 1)]
    [InlineData(3, 0, 0, 10, 6.7f, 0)]
    [InlineData(0, 0, 0.25f, 8, 6, 0)]
    public void AHitPassesArmourAndShield(int variant, float shield, float reduction, float hit, float lost, float shieldLeft)
    {
        using var game = GameDriver.OnBarePlanet(launch: new() { Save = save => save.currentChooseBaseIndex = variant });
        (Home.shieldValue, Home.damageReducePercent) = (shield, reduction);

        Home.Hitted(hit);

        Assert.Equal(lost, Home.lifeMax - Home.lifeCurrent, 0.001f);
        Assert.Equal(shieldLeft, Home.shieldValue);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ALethalHitEndsTheRunUnlessARelicSavesTheBase(bool saved, float life)
    {
        using var game = GameDriver.OnBarePlanet();
        Home.lifeCurrent = 3;
        Dictionary<RelicEventType, float> seen = [];
        GameEvents.OnRelicEvent += (RelicEventType type, ref RelicContext context) =>
        {
            context.survivedFatalDamage = saved;
            seen[type] = context.damage;
        };

        Home.Hitted(10);

        Assert.Equal((life, !saved), (Home.lifeCurrent, Battlefield.IsLost));
        // The hit is 10 but only 3 life was left, and the event reports 3 whether or not the base
        // is saved.
        Assert.Equal(3, seen[RelicEventType.BaseDamageApplied]);
        Assert.Equal(saved, seen.ContainsKey(RelicEventType.AfterBaseHealthDamage));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADecidedRunCannotBeShotAway(bool won)
    {
        using var game = GameDriver.OnBarePlanet();
        if (won)
            GameManager.instance.GamwWin();
        else
            GameManager.instance.GameOver();

        Home.Hitted(999);

        Assert.Equal(Home.lifeMax, Home.lifeCurrent);
    }

    [Fact]
    public void AGrowingMaximumHealsAndAShrinkingOneCutsSilently()
    {
        using var game = GameDriver.OnBarePlanet();
        var start = Home.lifeMax;
        Home.Hitted(4);
        var changes = 0;
        // Subscribed after the hit, so only changes made by LoadData and Repair are counted.
        Home.OnLifeValueChange += () => changes++;

        GameFileManager.instance.baseAdditionalLifeMax = 10;
        Home.LoadData();
        // The gain is added to the life that is left, not filled up: start - 4 + 10 = start + 6.
        Assert.Equal((start + 10, start + 6, 1), (Home.lifeMax, Home.lifeCurrent, changes));

        GameFileManager.instance.baseAdditionalLifeMax = 0;
        Home.LoadData();
        Home.Repair();
        // Life of start + 6 is cut to the old maximum without an event, and repairing a full base
        // raises none either.
        Assert.Equal((start, start, 1), (Home.lifeMax, Home.lifeCurrent, changes));
    }

    [Fact]
    public void TheEndOfAWaveRepairsBetweenItsRelicEvents()
    {
        using var game = GameDriver.OnBarePlanet();
        (Home.lifeCurrent, Home.baseRestoreValue) = (5, 2);
        var lifeAt = new Dictionary<RelicEventType, float>();
        GameEvents.OnRelicEvent += (type, ref context) =>
        {
            lifeAt[type] = Home.lifeCurrent;
            context.repairAmount *= 2;
        };

        Home.WaveOver();

        // Despite its name, BaseRecoveryCompleted comes while life is still 5, in time to change
        // the amount. The doubled repair of 4 then gives 9.
        Assert.Equal((5, 9), (lifeAt[RelicEventType.BaseRecoveryCompleted], lifeAt[RelicEventType.AfterBaseWaveSettlement]));
    }

    [Fact]
    public void HitsDropGoldAtMostEveryTwoSeconds()
    {
        using var game = GameDriver.OnBarePlanet();
        Home.baseHitDropGold = 3;
        // Lets the two seconds pass before the first hit, so that it pays; the second hit, one
        // second later, must not.
        game.Run(2.1f);

        Home.Hitted(1);
        game.Run(1);
        Home.Hitted(1);
        GetGoldEffect.FlushPendingRewards();

        Assert.Equal(3, MoneyManager.instance.goldCount);
    }
}
