/*
 * Gathers the state of the game's managers, weapons, relics, base and ores into one Snapshot.
 * OfRun reads the live singletons, so they must exist when it is called. Plain fields go through
 * Capture and private tables through CaptureDictionary, while assets are stored by name for
 * SnapshotAssets to find again. SnapshotRestore reads the same members back, so a change to what
 * is stored here needs its counterpart there.
 */
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;
using static Keldmark4.Endless.EndlessCheckpoint;
using static Keldmark4.Endless.SnapshotFields;

namespace Keldmark4.Endless;

/// <summary>Takes a snapshot of the running level.</summary>
public static class SnapshotCapture
{
    /// <summary>The run as it stands before its next wave. The result shares nothing with the live objects.</summary>
    public static Snapshot OfRun()
    {
        var run = GameManager.instance;
        // Until this copy is made, members such as relicLevels are the managers' own lists, which
        // play goes on changing. The wave is stored one above waveIndex and the restore takes the
        // one off again: index 4 is stored as wave 5 and comes back as 4.
        return RecordJson.Copy(new Snapshot
        {
            relicTimersRelative = true,
            wave = run.waveIndex + 1,
            savedUtc = Clock.UtcNow.ToString("o", CultureInfo.InvariantCulture),
            planet = run.currentPlanetIndex,
            planetAsset = run.currentPlanetDataSO.Name,
            difficulty = run.levelDifficultyIndex,
            healthDifficulty = run.monsterHealthMultiplier,
            countDifficulty = run.monsterCountMultiplier,
            speedDifficulty = run.monsterSpeedMultiplier,
            miningInterval = run.miningTimeInterval,
            miningSpeed = run.miningSpeedMultiplier,
            data = Capture(DataManager.instance),
            temp = Capture(TempDataManager.instance),
            baseState = Capture(TheBase.instance),
            lab = Capture(GameFileManager.instance),
            relicValues = Capture(RelicManager.instance),
            discounts = CaptureDictionary(TempDataManager.instance, DiscountTable),
            relicLevels = RelicManager.instance.relicLevelDataList,
            baseAsset = TheBase.instance.currentBaseDataSO?.Name,
            weaponGotCount = UpgradeManager.instance.weaponGotCount,
            random = RandomState.Of(Rng.State),
            report = WaveReportFlow.CaptureStatistics(),
            nutWalls = NutWall.CaptureWalls(),
            branches = UpgradeManager.instance.currentGotBranchDataSOsList.ConvertAll(CaptureBranch),
            weapons = [.. WeaponManager.instance.weaponsList.Where(weapon => weapon.Exists()).Select(CaptureWeapon)],
            destroyedWeapons = WeaponManager.instance.CaptureDestroyedWeapons(),
            relics = RelicManager.instance.relicWithCountList.ConvertAll(CaptureRelic),
            ores = MoneyManager.instance.oreWithCountListTemp.ConvertAll(Ore),
        });
    }

    /// <summary>
    /// The ore type is stored as its number and cast back by OreAsset, so renumbering the enum
    /// would change what stored ores mean.
    /// </summary>
    public static OreState Ore(OreWithCount ore) => new() { type = (int)ore.oreDataSO.thisOreType, count = ore.oreCount };

    /// <summary>
    /// Weapon, rarity and multipliers are stored beside the name because the restore writes them
    /// onto the asset that it finds.
    /// </summary>
    static Branch CaptureBranch(UpgradeBranchDataSO branch) => new()
    {
        asset = branch.Name,
        weapon = branch.currentWeaponDataSO?.Name,
        rarity = branch.weaponLevel,
        damage = branch.damageMultiplier,
        price = branch.priceMultiplier,
    };

    /// <summary>
    /// The id is kept because keys in the relic tables can end in it; the restore maps it to the
    /// rebuilt weapon's id.
    /// </summary>
    static WeaponState CaptureWeapon(WeaponBase weapon) =>
        new() { asset = weapon.weaponDataSO.Name, id = weapon.Id, values = Capture(weapon) };

    static RelicState CaptureRelic(RelicWithCount owned)
    {
        // If this is null, both tables are stored as empty lists and not as null, which
        // ValidateRelic would refuse.
        var relic = RelicManager.instance.GetModularRelic(owned.relicDataSO);
        return new RelicState
        {
            asset = owned.relicDataSO.Name,
            count = owned.relicDataSOCount,
            counters = CaptureDictionary(relic, CounterTable),
            timers = CaptureRelicTimers(relic),
        };
    }
}
