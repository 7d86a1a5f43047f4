/*
 * Runs single relic effects and checks what they change in the record or the world. Apply()
 * executes an effect directly on a relic made by Holder(), which the manager does not own, so
 * triggers and conditions play no part. Where the events themselves matter, as with echoes,
 * sacrifices and chained splashes, the relic is gained properly and the event is raised. Many
 * expected values sit at a limit: caps, negative amounts, integer overflow or invalid numbers.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Relics;

public sealed class SimpleEffectTests
{
    static TheBase Home => TheBase.instance;

    [Fact]
    public void EffectsOnTheRecordKeepToTheirEventsAndBounds()
    {
        using var game = GameDriver.OnBarePlanet();
        var relic = Holder(3);
        var capped = new ModifyDamageEffect { capped = true, maximum = 0.5f };

        // A value of 3 would quadruple the damage, but the cap of 0.5 holds it at 15. An event
        // that the effect does not serve leaves the 10 alone.
        Assert.Equal(15, Apply(capped, relic, new() { eventType = CalculatePoisonDamage, damage = 10 }).damage);
        Assert.Equal(10, Apply(capped, relic, new() { eventType = ProjectileInitialized, damage = 10 }).damage);
        // Negative amounts must not take away what the shot already has, nor push a count below 0.
        Assert.Equal(2, Apply(new AddRicochetEffect { amount = -1 }, relic, new() { ricochets = 2 }).ricochets);
        Assert.Equal(0, Apply(new AddProjectilesEffect { amount = -1 }, relic).extraProjectiles);
        // The share still to wait falls from 0.8 to 0.4.
        Assert.Equal(
            0.6f, Apply(new ReduceCooldownEffect(), relic, new() { eventType = AfterWeaponFire, cooldownProgress = 0.2f })
            .cooldownProgress, 0.001f);
        Assert.Equal(2, Apply(new ReduceIncomingDamageEffect(), relic, new() { damage = 10 }).damage, 0.001f);
        // Debt gives no health, and great wealth stops at 20.
        Assert.Equal([0f, 3, 20], new[] { -50, 39, 999 }.Select(
            gold => Apply(new GoldHealthEffect(), relic, new() { gold = gold }).baseMaxHealth));
        // Both results stop at the largest integer; the gold gain is just the 5 that still fit.
        Assert.Equal(int.MaxValue, Apply(new MultiplyOreEffect(), relic, new() { oreAmount = int.MaxValue - 1 }).oreAmount);
        Assert.Equal(5, new ImmediateGoldEffect { doubleBalance = true }.GetGain(relic, int.MaxValue - 5));

        // The stored 0.5 and the new 5 make 5.5, which is two steps of 2 and a rest of 1.5. The
        // invalid damage then yields 0 steps, overwriting the 7 in the record, and leaves that
        // rest untouched.
        relic.SetTimer("damageRemainder", 0.5f);
        Assert.Equal(2, Apply(new AccumulateDamageStepsEffect(), relic, new() { damage = 5 }).rewardSteps);
        Assert.Equal(
            0, Apply(new AccumulateDamageStepsEffect(), relic, new() { damage = float.NaN, rewardSteps = 7 }).rewardSteps);
        Assert.Equal(1.5f, relic.GetTimer("damageRemainder"));
    }

    [Fact]
    public void TradesGrowDearerAndFurtherPaidRerollsDoNotWrapTheirCount()
    {
        using var game = GameDriver.OnBarePlanet();
        var (trade, relic) = (new EscalatingTradeEffect(), Holder(1));
        List<int> prices = [];
        for (var i = 0; i < 40; i++)
        {
            // The price is read before the reroll that raises it. It doubles from 2, so within 40
            // rounds it would leave the integer range and has to stay at the maximum instead.
            prices.Add(trade.GetPrice(relic));
            Apply(trade, relic, new() { eventType = SupplyRerolled });
        }

        Assert.Equal([2, 4, 8, int.MaxValue], prices[..3].Append(prices[^1]));
        var offer = Apply(trade, relic, new() { eventType = CalculateSupplyRefresh, supplyType = ToDoEventType.relicChoose });
        // The offer already carries the maximum number of paid rerolls, so one more must not turn
        // it negative.
        Assert.Equal(int.MaxValue, Apply(new AddRefreshEffect { paid = true }, relic, offer).paidRefreshes);
    }

    [Fact]
    public void ASacrificeLeavesHalfAPointOfMaximumLife()
    {
        using var game = GameDriver.OnBarePlanet();
        var sacrifice = new SacrificeMaxHealthEffect { fraction = 1 };
        // The effect is attached both to the gain and to the later calculation of the base's
        // stats. A fraction of 1 asks for all of the maximum, and the half point is what keeps the
        // base alive.
        Gain(Relic("pact", 1, On(RelicAcquired, sacrifice), On(CalculateFinalBaseStats, sacrifice)));

        Assert.Equal((0.5f, 0.5f), (Home.lifeMax, Home.lifeCurrent));
    }

    [Fact]
    public void ASplashSparesItsSourceAndWhatIsOutOfReach()
    {
        using var game = GameDriver.OnBarePlanet();
        var arena = new Arena(game);
        Monster[] monsters = [arena.Place(3, life: 100), arena.Place(3.3f, life: 100), arena.Place(7, life: 100)];
        game.Run(0.1f);

        // The splash deals half of the 20. It spares its target at 3, takes 10 from the neighbour
        // at 3.3 and does not reach 7.
        var hit = new RelicContext { damage = 20, targetMonster = monsters[0], hitPosition = monsters[0].Position };
        Apply(new AreaDamageEffect { radius = 1 }, Holder(1), hit);

        Assert.Equal([100f, 90, 100], monsters.Select(monster => monster.lifeCurrent));
    }

    // The first splash kills the middle monster, whose death splashes in turn: each splash hits all that it found.
    [Fact]
    public void ASplashThatKillsSetsOffAnotherAndBothHitAllTheirOwn()
    {
        using var game = GameDriver.OnBarePlanet();
        var arena = new Arena(game);
        Monster[] monsters = [arena.Place(3, life: 100), arena.Place(3.3f, life: 5), arena.Place(3.6f, life: 100)];
        Gain(Relic("aftershock", 1, On(MonsterDied, new AreaDamageEffect { radius = 1, useTargetMaxHealth = true })));
        game.Run(0.1f);

        // The first splash takes 10 from the two outer neighbours of the target, and the middle
        // one dies. Its death splash is half of its maximum of 5, so 2.5, and hits both survivors:
        // 100 - 2.5 = 97.5 for the first target and 90 - 2.5 = 87.5 for the last.
        var hit = new RelicContext { damage = 20, targetMonster = monsters[0], hitPosition = monsters[0].Position };
        Apply(new AreaDamageEffect { radius = 1 }, Holder(1), hit);

        Assert.True(monsters[1].dead);
        Assert.Equal([97.5f, 0, 87.5f], monsters.Select(monster => monster.lifeCurrent));
    }

    [Fact]
    public void AnEchoRepeatsOnlyWhatCanBeEchoedAndThenRests()
    {
        using var game = GameDriver.OnBarePlanet();
        Gain(Relic("echo", 1, On(AfterRelicTriggered, new EchoRelicEffect { chance = 1 })));
        Gain(Relic("source", 1, On(RobotMined, new GrantBankedRefreshEffect()), On(WaveCleared, new RepairBaseEffect())));
        Home.lifeCurrent = 1;

        // The banked refresh comes first to show that it is not echoed and does not start the rest
        // either, since the repair right after it still is.
        Raise(RobotMined);
        Raise(WaveCleared);
        // A repair gives 2 and its echo another 2, so life goes from 1 to 5. While the echo rests,
        // the next repair gives 2 alone; after 3.1 seconds the pair gives 4 again.
        Assert.Equal((1, 5f), (TempDataManager.instance.canUseRefreshTime, Home.lifeCurrent));
        Raise(WaveCleared);
        Assert.Equal(7, Home.lifeCurrent);
        game.Run(3.1f);
        Raise(WaveCleared);
        Assert.Equal(11, Home.lifeCurrent);
    }

    [Fact]
    public void ResonanceBuildsUpInPeaceAndIsReleasedInTheNextFight()
    {
        using var game = GameDriver.InRun();
        var arena = new Arena(game);
        var gun = arena.Mount(WeaponType.Gun);
        var monster = arena.Place(2, life: 1000);
        game.Run(0.1f);
        var (pulse, relic, life) = (new ResonancePulseEffect { triggerCount = 3 }, Holder(1), monster.lifeCurrent);

        // Four charges exceed the trigger count of 3, but outside a fight they are only stored.
        // The fifth, in a fight, releases one pulse worth twice the gun's unmodified damage and
        // spends 3, leaving 2.
        for (var i = 0; i < 4; i++)
            Apply(pulse, relic);
        Assert.Equal(life, monster.lifeCurrent);

        Apply(pulse, relic, new() { isFighting = true });
        Assert.Equal(life - 2 * gun.damageBeforeRelicStats, monster.lifeCurrent, 0.01f);
        Assert.Equal(2, relic.GetCounter("resonance"));
    }

    [Fact]
    public void OtherPropertiesRiseUntilTheirTopLevel()
    {
        using var game = GameDriver.InRun();
        var branch = Content.Require<UpgradeBranchDataSO>("UpgradeBranchs/a 00 gun");
        var table = DataManager.instance;
        // Puts one property at its top level beforehand. The upgraded property itself gets nothing
        // extra, the attack speed rises by 1, and the full one must not go past its list.
        var top = table.gunCount = branch.upgradeBranches.Single(line => line.typeString == "count").valueList.Count;

        Apply(new UpgradeOtherPropertiesEffect(), Holder(1), new() { upgradedBranch = branch, upgradeName = "gunDamage" });

        Assert.Equal((0, 1, top), (table.gunDamage, table.gunAttackSpeed, table.gunCount));
    }

    static RelicInstance Holder(float value) => new(Relic("holder", value), 1);

    /// <summary>
    /// The record comes in by value, so the caller's own stays unchanged and the result has to be
    /// taken from the return.
    /// </summary>
    static RelicContext Apply(RelicEffect effect, RelicInstance relic, RelicContext context = default)
    {
        effect.Execute(ref context, relic);
        return context;
    }
}
