/*
 * Checks the relics that stand between monsters and the base: the barrier, the scarecrow and the
 * walls. Monsters from the arena walk, fly or shoot while the game runs, and the tests compare
 * positions, remaining health and the life of the base. The barrier's and the scarecrow's health
 * is read from timers on the relic, so it outlives the object on the planet. The walls are
 * captured and restored as saved records, each naming the kind of owner it belongs to.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Tests.Relics.ShippedRelics;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Relics;

public sealed class DefenceTests : IDisposable
{
    readonly GameDriver game = GameDriver.OnBarePlanet();
    readonly Arena arena;

    /// <summary>
    /// The arena needs the running game, and a field initializer cannot refer to another instance
    /// field.
    /// </summary>
    public DefenceTests() => arena = new(game);

    static TheBase Home => TheBase.instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheBarrierKeepsItsPoolWhenRebuiltAndTakesAWholeHitAsItBreaksForGood()
    {
        var relic = Own("energyBarrier");
        var pool = relic.SingleValue * Home.lifeMax;
        // A hit without damage is not the barrier's to take.
        Assert.False(EnergyBarrier.ProtectBase(0));
        Home.Hitted(1);

        // Retiring removes only the object. The one rebuilt a moment later must carry on at pool -
        // 1 instead of starting full.
        EnergyBarrier.Active!.Retire();
        game.Run(0.3f);
        Assert.Equal((pool - 1, pool), (EnergyBarrier.Active!.Health, EnergyBarrier.Active.MaximumHealth));

        // Far more than the pool is left, yet nothing spills over to the base. The wave and the
        // time after it give a broken barrier the chance to return, which it must not take.
        Home.Hitted(10 * pool);
        PassWave(1);
        game.Run(0.3f);
        Assert.Equal(Home.lifeMax, Home.lifeCurrent);
        Assert.False(game.Shows<EnergyBarrier>());
    }

    [Fact]
    public void TheBarrierHoldsMonstersAndShotsUntilItsRelicIsLost()
    {
        // The walker is placed before the barrier exists and must still end up on its outer side.
        var walker = arena.Place(-0.3f, speed: 2);
        var flyer = arena.Place(4, 1, kind: Arena.Flyer, speed: 3);
        var relic = Own("energyBarrier");
        var barrier = EnergyBarrier.Active!;
        walker.attackDamage = 1;

        game.RunUntil(() => barrier.Health < barrier.MaximumHealth && flyer.thisMonsterState == Monster.MonsterState.Attacking);
        Assert.True(walker.Position.X < barrier.SurfaceFor(walker).X);
        Assert.True(Vector2.Distance(flyer.Position, Home.Center) > Vector2.Distance(barrier.SurfaceFor(flyer), Home.Center));
        Assert.Equal(Home.lifeMax, Home.lifeCurrent);
        Assert.True(EnergyBarrier.Intercept(new(-20, -3), new(20, -3), 1));
        // This path ends before it reaches the barrier, while the one above crosses it from side
        // to side.
        Assert.False(EnergyBarrier.Intercept(new(-20, -3), new(-10, -3), 1));

        Lose(relic.Data);
        Assert.False(EnergyBarrier.ProtectBase(1));
        game.RunUntil(() => Home.lifeCurrent < Home.lifeMax);
        Assert.False(barrier.Exists());
    }

    [Fact]
    public void TheScarecrowLuresMonstersIsRebuiltWithItsWoundsAndNeverAfterItFell()
    {
        var relic = Own("scarecrow");
        var full = relic.SingleValue * Home.lifeMax;
        var walker = arena.Place(-1, speed: 3);
        walker.attackDamage = 1;
        game.RunUntil(() => relic.GetTimer("scarecrowHealth") < full);
        // The walker comes from -1 and stops its attack range short of the decoy at 1.4, so it is
        // the decoy that it walks to.
        Assert.Equal(1.4f - walker.attackRange, walker.Position.X, 0.07f);
        Assert.Equal(Home.lifeMax, Home.lifeCurrent);

        ScarecrowDecoy.Find(relic)!.Owner.Destroy();
        // The destroyed decoy has to be gone before another is ensured.
        game.Step();
        var decoy = ScarecrowDecoy.Ensure(relic, 100)!;
        // One bite of 1 was taken, so the new decoy begins at full - 1 under an unchanged maximum.
        Assert.Equal((full - 1, full), (relic.GetTimer("scarecrowHealth"), relic.GetTimer("scarecrowMaxHealth")));
        Assert.True(decoy.Owner.Child("Health")!.Require<SpriteVisual>().Bounds.Width < 0.75f);

        relic.SetCounter("scarecrowReward", 1);
        // The decoy has only full - 1 left, so this fells it. The pending reward is lost with it,
        // and the walker turns to the base.
        decoy.Hit(full);
        Assert.Null(ScarecrowDecoy.Ensure(relic, 1));
        Assert.Equal(0, relic.GetCounter("scarecrowReward"));
        game.RunUntil(() => Home.lifeCurrent < Home.lifeMax);
    }

    [Fact]
    public void TheScarecrowPaysWhenTheWaveAfterAWholeOneBegins()
    {
        static int Ore() => MoneyManager.instance.oreWithCountListTemp.Sum(ore => ore.oreCount);
        var before = Ore();
        Own("scarecrow");

        // Placed in the middle of the first wave, which therefore does not count.
        TestRelics.Raise(RelicEventType.WaveCombatCompleted, new() { waveIndex = 1 });
        TestRelics.PassWave(2);
        // Wave 2 is the first whole one, but its end pays nothing yet. The 10 ore come when wave 3
        // begins.
        Assert.Equal(before, Ore());

        TestRelics.PassWave(3);
        Assert.Equal(before + 10, Ore());
    }

    [Theory]
    [InlineData("energyBarrier", "barrierHealth")]
    [InlineData("scarecrow", "scarecrowHealth")]
    public void AShooterHitsTheDefenceInsteadOfTheBase(string relicName, string healthKey)
    {
        var relic = Own(relicName);
        var full = relic.GetTimer(healthKey);
        arena.Place(5, 0, kind: "flyingShooter", speed: 2).attackDamage = 1;
        // The relic's timer drops when its defence is hit, so the first shot that lands ends the
        // wait.
        game.RunUntil(() => relic.GetTimer(healthKey) < full);
        Assert.Equal(Home.lifeMax, Home.lifeCurrent);
    }

    [Fact]
    public void AWallStopsOnlyWalkersOutsideItUntilItFalls()
    {
        Own("nutWall");
        var outside = arena.Place(-4, speed: 3);
        var inside = arena.Place(-1.7f, speed: 3);
        var flyer = arena.Place(-4, -3, kind: Arena.Flyer, speed: 3);
        game.Run(2);
        // The wall stands at -2 and holds the walker 0.4 plus its attack range away from the
        // centre.
        Assert.Equal(-2.4f - outside.attackRange, outside.Position.X, 0.07f);
        // The inner walker starts past the wall and the flyer is not held by it, so both come
        // closer to the base.
        Assert.True(inside.Position.X > -1 && flyer.Position.X > -1.5f);

        outside.attackDamage = 1000;
        game.RunUntil(() => outside.Position.X > -2);
        // Only the left wall was attacked, so the right one at 2 remains.
        Assert.Equal(2, Assert.Single(NutWall.CaptureWalls()).x);
    }

    [Fact]
    public void TheJokersWallsStandWhileItCopiesTheWallsAndFallWhenItCopiesAnotherRelic()
    {
        Own("nutWall");
        // With the relic's own walls broken, those found later can only be the joker's.
        World.FindAll<NutWall>().ForEach(wall => wall.Hit(1000));
        Own("copyJoker");
        PassWave(1);
        game.Step();
        Assert.Equal("nutWall", Manager.CurrentCopiedRelicName);
        Assert.Equal([-2f, 2f], NutWall.CaptureWalls().Select(wall => wall.x).Order());
        Assert.All(NutWall.CaptureWalls(), wall => Assert.Equal(NutWall.SavedWall.JokerCopy, wall.ownerKind));

        // The copy's walls outlast the relic that it copied, but not the copy itself.
        Lose(Shipped("nutWall"));
        Own("battery");
        game.Step();
        Assert.Equal(2, World.FindAll<NutWall>().Count);
        // The joker chooses anew when a wave starts. Until then its walls stay, although the relic
        // they came from is lost.
        Raise(RelicEventType.WaveStarted, new() { waveIndex = 2 });
        game.Step();
        Assert.Equal("battery", Manager.CurrentCopiedRelicName);
        Assert.False(game.Shows<NutWall>());
    }

    [Fact]
    public void RestoredWallsReplaceTheOldOnesAndThoseWithoutARelicAreDropped()
    {
        var relic = Own("nutWall");
        game.Find<NutWall>(wall => wall.Position.X < 0).Hit(1000);
        game.Find<NutWall>(wall => wall.Position.X > 0).Hit(relic.SingleValue * Home.lifeMax / 2);
        var saved = NutWall.CaptureWalls();

        // No joker is owned, so the added wall has no relic to stand for and must be dropped.
        NutWall.RestoreWalls([.. saved, new() { ownerKind = NutWall.SavedWall.JokerCopy, health = 5, maximumHealth = 5 }]);
        game.Step();

        Assert.Equivalent(saved, NutWall.CaptureWalls(), strict: true);
        // The right wall was hit for half its health, and its tint must show that after the
        // restore: red is 0.75 at half health.
        Assert.Equal(0.75f, Assert.Single(World.FindAll<NutWall>()).Owner.GetBelow<SpriteVisual>()!.Color.R, 3);
        Lose(relic.Data);
        game.Step();
        Assert.False(game.Shows<NutWall>());
    }
}
