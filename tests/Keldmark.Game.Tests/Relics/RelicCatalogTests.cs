/*
 * Plays shipped relics against the systems they act on: weapons, base life, money, robots and
 * whole waves. Each test opens the kind of game it needs and disposes of it at its end. Expected
 * results are mostly computed from the relic's own value, so rebalancing a relic need not break
 * its test. The last test owns the whole catalogue at once and relies on the driver to fail a step
 * when an error is logged.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Relics.RelicEventType;
using static Keldmark4.Tests.Relics.ShippedRelics;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Relics;

/// <summary>The real relics, where what they promise depends on several triggers or on the rest of the game.</summary>
public sealed class RelicCatalogTests
{
    static TheBase Home => TheBase.instance;

    static GameManager Run => GameManager.instance;

    static MoneyManager Wallet => MoneyManager.instance;

    [Fact]
    public void AFamilyRelicStrengthensOnlyItsFamily()
    {
        using var game = GameDriver.InRun();
        var arena = new Arena(game);
        // Both weapons are mounted and measured before the relic is gained, which gives the damage
        // to compare with.
        var (gun, laser) = (arena.Mount(WeaponType.Gun), arena.Mount(WeaponType.Laser));
        var (gunDamage, laserDamage) = (gun.attackDamage, laser.attackDamage);

        var condenser = Own("energyCondenser", 2);

        Assert.Equal(gunDamage, gun.attackDamage);
        Assert.Equal(laserDamage * (1 + condenser.TotalValue), laser.attackDamage, 0.001f);
    }

    [Fact]
    public void TheElectricShieldBlocksItsHitsAnewInEveryWave()
    {
        using var game = GameDriver.OnBarePlanet();
        var blocks = (int)Own("electricShield").TotalValue;
        for (var wave = 1; wave <= 2; wave++)
        {
            Raise(WaveStarted);
            // The loop strikes once more than the shield can block, so exactly one hit of 1 gets
            // through per wave. A shield that did not refill would let more through in the second.
            for (var hit = 0; hit <= blocks; hit++)
                Home.Hitted(1);
            Assert.Equal(Home.lifeMax - wave, Home.lifeCurrent);
        }
    }

    [Fact]
    public void InsuranceCoversTheSecondsAfterTheFallBelowHalf()
    {
        using var game = GameDriver.OnBarePlanet();
        var seconds = Own("insurance").TotalValue;
        // This takes the base from full to 40 percent, and the cover starts with that fall.
        Home.Hitted(Home.lifeMax * 0.6f);
        var life = Home.lifeCurrent;

        Home.Hitted(1);
        // The tick uses up the whole cover, so of the two small hits only the second costs life.
        Raise(GameplayTick, new() { deltaTime = seconds });
        Home.Hitted(1);

        Assert.Equal(life - 1, Home.lifeCurrent);
    }

    [Fact]
    public void GoldPaidForGoldComesToAnEnd()
    {
        using var game = GameDriver.OnBarePlanet();
        var tip = (int)Own("tipJar").TotalValue;
        var before = Wallet.goldCount;

        Wallet.AddOreTemp(OreDataSO.OreType.Gold, 10, fromMining: true);
        Wallet.AddOreTemp(OreDataSO.OreType.Gold, 10);
        game.Run(6);

        // The two deposits make 20 and earn a single tip. The tip is gold too, and must not earn
        // another.
        Assert.Equal(before + 20 + tip, Wallet.goldCount);
    }

    [Fact]
    public void ScrapingTakesEvenTheCoinsInFlightAndStopsAtItsCap()
    {
        using var game = GameDriver.OnBarePlanet();
        Own("scrapeItAll");
        GetGoldEffect.NewGetGoldEffect(Home.Position, 30);
        for (var wave = 0; wave < 25; wave++)
            Raise(WaveStarted);
        // Coins in flight would land in this time and show up in the wallet if the scraping had
        // missed them.
        game.Run(3);

        Assert.Equal(0, Wallet.goldCount);
        // After 25 waves the bonus stands at its cap of 60 percent, which turns 10 into 16.
        Assert.Equal(16, Raise(BeforeWeaponDamage, new() { damage = 10 }).damage, 0.001f);
    }

    [Fact]
    public void RobotsAreScrappedOnceAndCalledInOneAWave()
    {
        using var game = GameDriver.InRun();
        var robots = RobotManager.instance;
        robots.CheckRobots();
        var start = robots.robotList.Count;
        Own("scrapMetal");
        var recruits = (int)Own("goldenWhistle").TotalValue;

        for (var wave = 0; wave <= recruits + 1; wave++)
        {
            // Checked before the wave is cleared, so the index equals the waves cleared so far.
            // One robot is scrapped at once, then one joins per wave until the recruits run out.
            // The last round shows that no more come.
            Assert.Equal(start - 1 + Math.Min(wave, recruits), robots.robotList.Count);
            Raise(WaveCleared);
        }
    }

    [Fact]
    public void WavesCanBePlayedWithEveryRelicOwned()
    {
        using var game = GameDriver.InRun(2);
        var arena = new Arena(game);
        // One weapon for each bullet type is enough to reach the relics that look at that type.
        foreach (var family in Arena.AllWeapons.GroupBy(weapon => weapon.thisBulletType))
            arena.Mount(family.First().thisWeaponType);
        foreach (var relic in RelicManager.AllRelics)
            Manager.GrantReward(relic);

        for (var wave = 1; wave <= 3; wave++)
        {
            Run.EnterFighting();
            Play(game, 11);
            // Even numbers stand on the right from 1.5 to 2.5, odd ones on the left at -2. Three
            // waves place 36 monsters, of which at least 30 must be killed.
            for (var i = 0; i < 12; i++)
                arena.Place(i % 2 == 0 ? 1.5f + i * 0.1f : -2, life: 40, speed: 1).attackDamage = 1;
            Play(game, 4);
            Raise(WaveCombatCompleted, RelicContext.Capture());
            Run.FinishFightingOver();
            Play(game, 2);
        }

        // A logged error would have failed a step already.
        Assert.True(Run.IsPlaying);
        Assert.True(TempDataManager.instance.levelKillMonsterCount >= 30);
        Assert.DoesNotContain(game.LogLines, line => line.Message.StartsWith("No relic asset", StringComparison.Ordinal));
    }

    /// <summary>Lets time pass with a base that stays alive, a wave that does not end and no choice in the way.</summary>
    static void Play(GameDriver game, int seconds)
    {
        // Ten steps of 0.1 seconds make one second.
        for (var step = 0; step < seconds * 10; step++)
        {
            // This is repeated before every step, since any step may queue a choice, pause the
            // game or hurt the base again.
            Run.toDoEventList.Clear();
            Run.GameUnPause();
            MonsterManager.instance.spawning = true;
            Home.lifeCurrent = Home.lifeMax;
            game.Step(1, 0.1f);
        }
    }
}
