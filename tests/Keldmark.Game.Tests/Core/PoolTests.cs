using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

public sealed class PoolTests
{
    static GameObjectPoolManager Pools => GameObjectPoolManager.instance;

    static GameObjectPool NewPool(int count)
    {
        var template = new SceneObject("pooled");
        template.Add<PoolObject>().lastTime = 1;
        return Pools.InitPool(template, count, "testPool");
    }

    [Fact]
    public void TheLowestIdleObjectIsHandedOutAndNeverTwice()
    {
        using var game = GameDriver.AtTitle();
        var pool = NewPool(130);
        Assert.Equal(pool, pool.Select(_ => Pools.GetFromPool(pool)).ToList());
        Assert.Null(Pools.GetFromPool(pool));

        pool[129].Require<PoolObject>().BackToPool();
        pool[70].SetActive(false);
        pool[3].Destroy();
        game.Step();
        Assert.Same(pool[70], Pools.GetFromPool(pool));

        pool[0].Parent!.SetActive(false);
        Assert.Same(pool[129], Pools.GetFromPool(pool));
        Assert.Null(Pools.GetFromPool(pool));
        pool[129].SetActive(false);
        Assert.Same(pool[129], Pools.GetFromPool(pool));
    }

    [Fact]
    public void EachTakingGetsAFreshCountdownInGameTime()
    {
        using var game = GameDriver.AtTitle();
        var pool = NewPool(1);
        var taken = Pools.GetFromPool(pool)!;
        game.Run(0.8f);
        taken.SetActive(false);
        Pools.GetFromPool(pool);

        game.Run(0.8f);
        Clock.Scale = 0;
        game.Run(1);
        Assert.True(taken.ActiveSelf);

        Clock.Scale = 1;
        game.Run(0.3f);
        Assert.False(taken.ActiveSelf);
    }

    // A shot that outlived its time could still hit, so it must not fly on for the rest of a frame at a higher speed.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AnObjectGoesBackInTheStepInWhichItsTimeRunsOut(float speed)
    {
        using var game = GameDriver.AtTitle();
        var taker = new SceneObject("taker").Add(new Taker { Pool = NewPool(4) });
        Clock.Scale = speed;

        game.Run(2 / speed);

        // Out for the 50 steps of its second, and seen to be back in the next.
        Assert.Equal([51, 51, 51, 51], taker.StepsOut.Values);
    }

    // Effects that use an object which is already out give it a new lifetime, which may end before the old one.
    [Theory]
    [InlineData(0.2f, 10)]
    [InlineData(1.5f, 75)]
    public void ARestartWhileOutCountsTheNewLifetimeFromTheRestart(float lifetime, int steps)
    {
        using var game = GameDriver.AtTitle();
        var taken = Pools.GetFromPool(NewPool(1))!;
        game.Run(0.5f);
        var restartedAt = Clock.Step;
        var poolObject = taken.Require<PoolObject>();
        poolObject.lastTime = lifetime;
        poolObject.ReStart();

        while (taken.ActiveSelf)
            game.Step(1, Clock.StepSeconds / 2);

        Assert.Equal(steps, Clock.Step - restartedAt);
    }

    /// <summary>Takes an object in each of four steps, and counts the steps until each is back.</summary>
    sealed class Taker : Component
    {
        public GameObjectPool Pool = null!;
        public readonly Dictionary<SceneObject, int> StepsOut = [];
        readonly List<(SceneObject Taken, int Step)> taken = [];

        protected override void OnPhysicsStep()
        {
            foreach (var (thing, step) in taken.Where(taking => !taking.Taken.ActiveSelf))
                StepsOut.TryAdd(thing, Clock.Step - step);
            if (taken.Count < Pool.Count)
                taken.Add((Pools.GetFromPool(Pool)!, Clock.Step));
        }
    }
}
