/*
 * Holds six ore spawners and sets them from research. Build creates them under the planet,
 * inactive; LevelStart passes each one's researched count and speed to SetOreSpawner, which
 * switches it on or off and hands over its numbers. After that each active spawner runs on its own
 * timer.
 */
using Keldmark4.Core;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Combat;

/// <summary>Switches on the ore spawners that have been researched.</summary>
public sealed class OreSpawnerManager : Component
{
    public static OreSpawnerManager instance = null!;

    public OreSpawner diamondOreSpawner = null!;
    public OreSpawner yellowOreSpawner = null!;
    public OreSpawner redOreSpawner = null!;
    public OreSpawner greenOreSpwner = null!;
    public OreSpawner purpleOreSpawner = null!;
    public OreSpawner pinkOreSpawner = null!;

    public static OreSpawnerManager Build(SceneObject planetRoot)
    {
        var spawners = planetRoot.AddChild("oreSpawnerManager");
        // Positions run outwards in steps of 0.8, 4.9 to 6.5 on the right and -5.2 to -6.8 on the
        // left, so no two cradles share a spot.
        return spawners.Add(new OreSpawnerManager
        {
            diamondOreSpawner = OreSpawner.Build(spawners, OreType.Diamond, 4.9f),
            yellowOreSpawner = OreSpawner.Build(spawners, OreType.Yellow, 5.7f),
            redOreSpawner = OreSpawner.Build(spawners, OreType.Red, -5.2f),
            greenOreSpwner = OreSpawner.Build(spawners, OreType.Green, -6),
            purpleOreSpawner = OreSpawner.Build(spawners, OreType.Purple, 6.5f),
            pinkOreSpawner = OreSpawner.Build(spawners, OreType.Pink, -6.8f),
        });
    }

    public static void SetOreSpawner(OreSpawner spawner, float count, float speed)
    {
        // A count of zero also switches off a spawner left on by an earlier call.
        spawner.Owner.SetActive(count > 0);
        if (count <= 0)
            return;

        spawner.spawnCount = (int)count;
        // The shared bonus scales the spawner's own speed, not the base pace: 0.5 and 0.4 give 1.5
        // * 0.4 = 0.6, from which LoadData makes 0.16 yields a second. A speed of 0 stays at the
        // base 0.1.
        spawner.spawnSpeedAdditionalMultiplier = (1 + GameFileManager.instance.allOreSpawnerAdditionalSpeedMultiplier) * speed;
        spawner.LoadData();
    }

    public void LevelStart()
    {
        var research = GameFileManager.instance;
        SetOreSpawner(diamondOreSpawner, research.diamondAutoSpawner, research.diamondAutoSpawnerSpeed);
        SetOreSpawner(yellowOreSpawner, research.yellowOreAutoSpawner, research.yellowOreAutoSpawnerSpeed);
        SetOreSpawner(redOreSpawner, research.redOreAutoSpawner, research.redOreAutoSpawnerSpeed);
        SetOreSpawner(greenOreSpwner, research.greenOreAutoSpawner, research.greenOreAutoSpawnerSpeed);
        SetOreSpawner(purpleOreSpawner, research.purpleOreAutoSpawner, research.purpleOreAutoSpawnerSpeed);
        SetOreSpawner(pinkOreSpawner, research.pinkOreAutoSpawner, research.pinkOreAutoSpawnerSpeed);
    }

    protected override void OnCreate() => instance = this;
}
