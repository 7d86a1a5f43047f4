/*
 * Builds the three mining devices of a run under one object at ground height and later switches
 * them on. Build only creates them; GetDevice activates the robots on each call, and the gold rush
 * and the missile drones only where their research value is above zero. Each device is installed
 * first, and then its own method loads its numbers or checks its crew.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Switches on the mining devices of a run: always the robots, and whatever else has been researched.</summary>
public sealed class MiningDeviceManager : Component
{
    public static MiningDeviceManager instance = null!;

    public RobotManager robotManager = null!;
    public GoldRushController goldRushController = null!;
    public MissileDroneMiningController missileDroneMiningController = null!;
    public DeviceType thisDeviceType;

    public enum DeviceType
    {
        robot,
        goldRush,
        missileDrone,
    }

    public static MiningDeviceManager Build(SceneObject managers)
    {
        var devices = new SceneObject("miningDeviceManager", managers) { LocalPosition = new(0, Battlefield.GroundY) };
        return devices.Add(new MiningDeviceManager
        {
            robotManager = RobotManager.Build(devices),
            goldRushController = GoldRushTemplate.Build(devices),
            missileDroneMiningController = MissileDroneMiningController.Build(devices),
        });
    }

    public void SetDevice(DeviceType type) => thisDeviceType = type;

    /// <summary>
    /// recordLoss reaches only the robots' check; the other two devices are not told of it.
    /// </summary>
    public void GetDevice(bool recordLoss = true)
    {
        Install(robotManager, WeaponType.Mining);
        robotManager.CheckRobots(recordLoss);

        var research = GameFileManager.instance;
        if (research.goldRushDeviceActive > 0)
        {
            Install(goldRushController, WeaponType.GoldRush);
            goldRushController.LoadData();
        }

        if (research.missileMiningDeviceActive > 0)
        {
            Install(missileDroneMiningController, WeaponType.MissileDrone);
            missileDroneMiningController.CheckDrones();
        }
    }

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Ties activation to the UpgradeManager entry, so that GetDevice cannot do one without the
    /// other.
    /// </summary>
    static void Install(Component device, WeaponType branches)
    {
        device.Owner.SetActive(true);
        UpgradeManager.instance.AddMiningDevice(branches);
    }
}
