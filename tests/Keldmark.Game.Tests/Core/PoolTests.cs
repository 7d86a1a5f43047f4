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
}
