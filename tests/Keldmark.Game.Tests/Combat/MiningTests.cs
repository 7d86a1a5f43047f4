/*
 * Runs the sources of gold and ore on a planet: robots, the gold rush tank, missile drones,
 * meteors, ore spawners and monster drops. Earnings travel as GetGoldEffect pickups and are
 * counted when they arrive or are flushed, so a total read without a flush leaves out what is
 * still under way. Research and table values are set before GetDevice or LevelStart, which build
 * from them. InstallWithoutRobots keeps robots out, so that the gold can be traced to one device.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Combat.MiningRobot;

namespace Keldmark4.Tests.Combat;

public sealed class MiningTests
{
    static GameFileManager Research => GameFileManager.instance;

    static List<MiningRobot> Robots => RobotManager.instance.robotList;

    static int FlushedGold()
    {
        // This changes the game: pickups still in flight are paid now, not merely counted.
        GetGoldEffect.FlushPendingRewards();
        return MoneyManager.instance.goldCount;
    }

    static void InstallWithoutRobots()
    {
        // Must be set before GetDevice. So many sacrificed robots leave none to install, which the
        // check below confirms.
        TempDataManager.instance.sacrificedRobots = 99;
        MiningDeviceManager.instance.GetDevice();
        Assert.Empty(Robots);
    }

    [Fact]
    public void RobotsLeaveInTurnAndDeliverWithinAMiningPhase()
    {
        using var game = GameDriver.OnBarePlanet();
        // The two counts are cut to whole numbers one by one: 2.7 gives 2 and 1.9 gives 1, so 3
        // robots. Adding first would give 4.6 and a fourth robot.
        DataManager.instance.miningGoldRobotCountValue = 2.7f;
        Research.miningRobotAdditionalCount = 1.9f;
        MiningDeviceManager.instance.GetDevice();

        game.Run(0.35f);
        Assert.Equal(
            [RobotState.walkingToMine, RobotState.walkingToMine, RobotState.stayInBase], Robots.Select(r => r.thisRobotState));

        game.Run(9.65f);
        // Ten seconds have passed by now, enough for three full loads; more is allowed.
        Assert.True(FlushedGold() >= 3 * (int)Robots[0].miningValue);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFightOrAMonsterSendsARobotHomeEmpty(bool minesInCombat)
    {
        using var game = GameDriver.OnBarePlanet();
        GameEvents.OnRelicEvent += (RelicEventType _, ref RelicContext context) => context.allowCombatMining = minesInCombat;
        MiningDeviceManager.instance.GetDevice();
        game.Run(0.5f);

        GameManager.instance.thisGameState = GameManager.GameState.Fighting;
        game.Run(0.1f);
        // After the fight begins, only a robot that a relic allows to mine in combat is still on
        // its way out.
        Assert.Equal(minesInCombat, Robots[0].thisRobotState == RobotState.walkingToMine);
        // A monster turns back even that robot, so both cases end in the base with no gold.
        game.AddMonster("monsterWalker", 2.4f);
        game.RunUntil(() => Robots[0].thisRobotState == RobotState.stayInBase);

        Assert.Equal(0, FlushedGold());
    }

    [Fact]
    public void TheTankWashesFiveSandIntoOneBox()
    {
        using var game = GameDriver.OnBarePlanet();
        Research.goldRushDeviceActive = 1;
        InstallWithoutRobots();
        Clock.Scale = 4;

        // Stops at the first pickup, so the gold is that of one box, with its fraction dropped.
        game.RunUntil(game.Shows<GetGoldEffect>);

        Assert.Equal((int)DataManager.instance.goldRushGoldQualityValue, FlushedGold());
        Assert.Equal(0, GoldRushController.instance.boxValue);
    }

    [Fact]
    public void DronesShareThePiecesAndEachPaysOnce()
    {
        using var game = GameDriver.OnBarePlanet();
        var table = DataManager.instance;
        (table.missileDroneDropPiecesCountValue, table.missileDroneDroneCountValue, table.missileDroneCatchCountMaxValue) =
            (2.5f, 2, 1);
        Research.missileMiningDeviceActive = 1;
        InstallWithoutRobots();
        var device = MissileDroneMiningController.instance;
        Clock.Scale = 4;

        game.RunUntil(game.Shows<MissileToMine>);
        // Stops further launches once one missile is out, so that only its pieces are counted.
        device.fireSpeed = 0;
        // The list is also empty before the missile lands, so waiting for zero alone would end at
        // once.
        game.RunUntil(() => device.pieceList.Count > 0);
        game.RunUntil(() => device.pieceList.Count == 0);

        Assert.Equal(150, FlushedGold());
    }

    /// <summary>
    /// Flushed at once, after 0.35 seconds and after 4. The second flush, 4 seconds later, must
    /// find nothing more to pay.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.35f)]
    [InlineData(4)]
    public void APickupPaysExactlyOnceWheneverItIsFlushed(float seconds)
    {
        using var game = GameDriver.OnBarePlanet();
        GetGoldEffect.NewGetGoldEffect(Vector2.Zero, 25);
        game.Run(seconds);

        Assert.Equal(25, FlushedGold());
        game.Run(4);
        Assert.Equal(25, FlushedGold());
    }

    [Fact]
    public void MinedGoldSkipsItsFlightWhenThePlayerAsks()
    {
        using var game = GameDriver.OnBarePlanet();
        Research.currentOptionsFile.hideMiningGoldFlight = true;
        GetGoldEffect.NewGetGoldEffect(Vector2.Zero, 7).fromMining = true;
        GetGoldEffect.NewGetGoldEffect(Vector2.Zero, 100);

        game.Step(2);

        // Read without a flush, which would pay both: the 7 from mining have arrived, while the
        // other 100 are still flying.
        Assert.Equal(7, MoneyManager.instance.goldCount);
    }

    [Fact]
    public void AMeteorIsPickedByAClickWithinTwoUnitsOnceItHasLanded()
    {
        using var game = GameDriver.OnBarePlanet();
        var meteor = OreRainDropSingle.NewOreRainDropSingle();
        game.Run(2);
        // The meteor is still falling, so a click right on it must not pick it.
        game.ClickWorld(meteor.Position);
        game.RunUntil(() => meteor.landed);

        game.ClickWorld(meteor.Position + new Vector2(0, 2.1f));
        Assert.False(meteor.picked);
        game.ClickWorld(meteor.Position + new Vector2(0, 1.9f));

        Assert.False(meteor.Exists());
        Assert.InRange(game.Find<GetGoldEffect>().goldCount, 1, 3);
    }

    [Fact]
    public void AMeteorUnderTheShopIsLeftWhereItLiesByAPressOnACard()
    {
        using var game = GameDriver.Quiet(planet: 1);
        var meteor = OreRainDropSingle.NewOreRainDropSingle();
        game.RunUntil(() => meteor.landed, 10);
        var shop = game.OpenShop();
        var card = shop.containerList[0];
        // Puts the meteor under the card's centre, so that one click falls on both and the card
        // has to take it.
        meteor.Position = Camera.Main.ScreenToWorld(card.Owner.ScreenRect.Center);

        game.Click(card);

        Assert.True(meteor.Exists() && !meteor.picked);
        Assert.Empty(World.FindAll<GetGoldEffect>());
    }

    [Fact]
    public void OnlyResearchedSpawnersYieldAndTheirSpeedsMultiply()
    {
        using var game = GameDriver.OnBarePlanet();
        (Research.redOreAutoSpawner, Research.redOreAutoSpawnerSpeed) = (2.9f, 2);
        Research.allOreSpawnerAdditionalSpeedMultiplier = 1;
        // The spawners are built here from the research set above. Only red was researched, so
        // there must be exactly one.
        OreSpawnerManager.instance.LevelStart();

        game.Run(4.5f);
        GetGoldEffect.FlushPendingRewards();

        Assert.Equal(4, MoneyManager.instance.GetOreCountTemp(OreDataSO.OreType.Red));
        Assert.Single(World.FindAll<OreSpawner>());
    }

    [Fact]
    public void DroppedOreWaitsForTheEndOfTheFight()
    {
        using var game = GameDriver.OnBarePlanet();
        GameManager.instance.fightning = true;
        var drop = MonsterDropOre.NewMonsterDropOre();
        drop.SetData(new(2, -2), 2, OreDataSO.OreType.Red);
        game.Run(3);
        // Three seconds are enough to reach the ground, yet the ore stays a drop while the fight
        // flag is set.
        Assert.Equal((true, Battlefield.GroundY), (drop.Exists(), drop.Position.Y));

        GameManager.instance.fightning = false;
        game.Step(3);
        GetGoldEffect.FlushPendingRewards();

        Assert.Equal(2, MoneyManager.instance.GetOreCountTemp(OreDataSO.OreType.Red));
    }

    [Fact]
    public void OreThatLandedInAWaveBecomesPickupsInTheFirstStepAfterTheWaveInTheOrderThatItDropped()
    {
        using var game = GameDriver.InRun(1);
        game.StartWave();

        // Dropped high and low, so that they land in another order than they dropped in.
        var drops = new[] { new Vector2(2.25f, 0), new(-1.25f, -3), new(0.75f, -2) }.Select(at =>
        {
            var drop = MonsterDropOre.NewMonsterDropOre();
            drop.SetData(at, 1, OreDataSO.OreType.Red);
            return drop;
        }).ToList();
        game.Run(2);
        Assert.All(drops, drop => Assert.True(drop.landed));

        // The wave is settled after the steps of the frame that ends it.
        game.WinWave();
        Assert.All(drops, drop => Assert.True(drop.Exists()));
        // Advances by eighths of a step until the step counter moves, so that exactly one game
        // step has run when the drops are checked.
        for (var step = Clock.Step; Clock.Step == step;)
            game.Step(1, Clock.StepSeconds / 8);

        Assert.All(drops, drop => Assert.False(drop.Exists()));
        var spots = drops.Select(drop => drop.Position.X).ToList();
        // Pickups are matched to drops by their exact x, which differs for each drop; this also
        // filters out pickups from elsewhere. The comparison then holds them to the order of
        // dropping, not of landing.
        var pickups = World.FindAll<GetGoldEffect>().Select(pickup => pickup.Position.X).Where(spots.Contains);
        Assert.Equal(spots, pickups);
    }
}
