/*
 * Follows mining mules from their landing capsules through their work to their departure. Owning
 * the relic starts the deliveries, passed waves use up the stay, and each mule keeps a reference
 * to the relic instance that sent it. That reference keeps the mules of an owned relic and of its
 * copy apart.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Tests.Relics.ShippedRelics;
using static Keldmark4.Tests.Relics.TestRelics;

namespace Keldmark4.Tests.Relics;

public sealed class MiningMuleTests : IDisposable
{
    readonly GameDriver game = GameDriver.OnBarePlanet();

    /// <summary>
    /// The robot manager is inactive on the bare planet, so the search must include inactive
    /// objects before it can be switched on.
    /// </summary>
    public MiningMuleTests() => World.Find<RobotManager>(includeInactive: true)!.Owner.SetActive(true);

    static List<MiningMuleAgent> Mules => World.FindAll<MiningMuleAgent>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void MulesLandAroundTheMineWorkAndLeaveAfterThreeWaves()
    {
        var relic = Own("miningMule", 3);
        game.Run(2.2f);
        var landings = World.FindAll<MuleCapsule>()
            .Select(capsule => MathF.Round(capsule.Position.X - Mine.goldMine.Position.X, 2));
        // Landings alternate between the sides of the mine and move out by 0.25 each time: 0.9,
        // 1.15, 1.4.
        Assert.Equal([0.9f, -1.15f, 1.4f], landings);
        var robot = Mules[0].Owner.Require<MiningRobot>();
        // A mule stays invisible while its capsule is still there.
        Assert.DoesNotContain(robot.Owner.AllBelow<SpriteVisual>(), sprite => sprite.Enabled);

        game.RunUntil(() => robot.gotMine);
        Assert.False(game.Shows<MuleCapsule>());
        Assert.Equal(DataManager.instance.miningMiningValueValue * relic.SingleValue, robot.miningValue, 3);

        for (var wave = 1; wave <= 3; wave++)
        {
            // Counted before each wave, so all three must still be there when the third one
            // starts.
            Assert.Equal(3, Mules.Count);
            PassWave(wave);
        }

        Assert.Empty(Mules);
    }

    [Fact]
    public void LosingTheRelicEndsADeliveryInMidAir()
    {
        var relic = Own("miningMule");
        // Capsules are still under way after 2.2 seconds in the test above, so one second falls
        // within the delivery.
        game.Run(1);
        Lose(relic.Data);
        game.Step(2);
        Assert.Empty(Mules);
        Assert.False(game.Shows<MuleCapsule>());
    }

    [Fact]
    public void TheRelicAndItsCopyLeaveEachOthersMulesAlone()
    {
        var owned = Own("miningMule", 2);
        Own("copyJoker");
        Raise(RelicEventType.WaveStarted, new() { waveIndex = 1 });
        // The list is kept because the property searches the world anew each time. Comparing both
        // later shows that the agents are the same and were not replaced.
        var mules = Mules;
        Assert.Equal([owned, owned, Manager.CopiedRelic], mules.Select(mule => mule.relic));

        game.Run(4);

        Assert.Equal(mules, Mules);
        Assert.Equal([owned, owned, Manager.CopiedRelic], mules.Select(mule => mule.relic));
        Assert.All(mules, mule => Assert.True(mule.Owner.Require<MiningRobot>().Enabled));

        // The copy lapses, and its mule must not become a second one of the same serial.
        Lose(Shipped("copyJoker"));
        MiningMuleAgent.Sync(owned);
        Assert.Equal(mules[..2], Mules);
    }
}
