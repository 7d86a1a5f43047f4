/*
 * Matches the list of live mining robots to a target count worked out afresh from saved data, the
 * planet and relic events. CheckRobots drives it: LoadData sets the target, surplus robots go from
 * the end of the list, missing ones are copied from the prefab, then the robots reload their data
 * and the waiting ones get staggered departures. The end of a fight runs the same path, recording
 * losses.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>Keeps as many mining robots as upgrades, research, the planet and relics allow.</summary>
public sealed class RobotManager : Component
{
    const float SecondsBetweenDepartures = 0.25f;

    public static RobotManager instance = null!;

    public MiningRobot robotPrefab = null!;
    public List<MiningRobot> robotList = [];
    public int goldRobotCount = 1;

    public static RobotManager Build(SceneObject devices)
    {
        // Robot and device are built inactive; the robot stays so as the pattern from which
        // CheckRobots makes active copies.
        var device = devices.AddChild("robotManager").Inactive();
        var robot = device.AddChild("miningRobot").Inactive();
        var root = robot.AddChild("robotRoot");
        var body = root.AddProp("body", "mining/robot", Props.RobotOrder).Owner;
        var load = body.AddProp("load", "mining/robotLoad", Props.RobotOrder).Owner.Inactive();
        var pedals = root.AddProp("pedalBotEffect", "mining/robotPedal", Props.RobotOrder).Owner.Inactive();
        var prefab = robot.Add(new MiningRobot { robotRoot = root, pedalBotEffect = pedals });
        robot.Add(new MiningRobotLook { robot = prefab, body = body, load = load });
        return device.Add(new RobotManager { robotPrefab = prefab });
    }

    public void CheckRobots() => CheckRobots(recordLoss: true);

    public void CheckRobots(bool recordLoss)
    {
        // The target must be fresh before either loop compares the list with it.
        LoadData();
        while (robotList.Count > Math.Max(0, goldRobotCount))
            RemoveNewestRobot(recordLoss);
        TempDataManager.instance.robotSacrificesPending = 0;
        while (robotList.Count < goldRobotCount)
            robotList.Add(robotPrefab.ActiveCopy(this));

        foreach (var robot in robotList)
            robot.LoadData();
        SetRobotOffset();
    }

    public void LoadData()
    {
        // Both parts are cut to whole numbers before adding, so 1.6 and 1.6 give 2, not 3.
        goldRobotCount = (int)DataManager.instance.miningGoldRobotCountValue
            + (int)GameFileManager.instance.miningRobotAdditionalCount;
        if (DebugManager.instance.tenTimesMiningRobot)
            goldRobotCount *= 10;

        var context = RelicContext.Capture();
        context.robotCount = goldRobotCount;
        GameEvents.Raise(RelicEventType.CalculateRobotCount, ref context);
        // Relics act before and after the planet's multiplier, and sacrifices come off last,
        // unmultiplied. With no relic changes, 4 robots, a multiplier of 2 and 3 sacrificed leave
        // 5. A multiplier of 0 counts as 1.
        context.robotCount *= Math.Max(1, Battlefield.Planet.minerRobotCountMultiplier);
        GameEvents.Raise(RelicEventType.CalculateFinalRobotCount, ref context);
        goldRobotCount = Math.Max(0, context.robotCount - TempDataManager.instance.sacrificedRobots);
    }

    /// <summary>Lets the waiting robots leave one after another, the first at once.</summary>
    public void SetRobotOffset()
    {
        for (var i = 0; i < robotList.Count; i++)
        {
            // The delay follows the place in the list, not among those waiting: if robots 0 and 2
            // wait, the second starts 0.5 seconds short of a full rest.
            if (robotList[i].thisRobotState == MiningRobot.RobotState.stayInBase)
                robotList[i].timer = MiningRobot.RestSeconds - SecondsBetweenDepartures * i;
        }
    }

    /// <summary>Robots notice a fight by themselves.</summary>
    public void FightBegin()
    {
    }

    public void FightOver() => CheckRobots();

    protected override void OnCreate() => instance = this;

    // The next scene builds its manager inactive, to be made with the run: until then the title would keep the ended
    // run's whole scene through this one.
    [BetweenScenes]
    static void ForgetEndedInstance()
    {
        if (!instance.Exists())
            instance = null!;
    }

    void RemoveNewestRobot(bool recordLoss)
    {
        var robot = robotList[^1];
        // Taken off the list before the existence check, so an already destroyed robot still
        // shortens it and the loop in CheckRobots ends; such a robot records no loss.
        robotList.RemoveAt(robotList.Count - 1);
        if (!robot.Exists())
            return;

        robot.RemoveProgressBar();
        robot.Owner.SetActive(false);
        if (recordLoss)
            RelicD3135.RecordRobotLost();
        robot.Owner.Destroy();
    }
}
