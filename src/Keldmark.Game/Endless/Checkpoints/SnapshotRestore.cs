using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Relics;
using Keldmark4.Waves;
using static Keldmark4.Endless.EndlessCheckpoint;
using static Keldmark4.Endless.SnapshotAssets;
using static Keldmark4.Endless.SnapshotFields;

namespace Keldmark4.Endless;

/// <summary>Puts a snapshot into a level that has just been started as a new run.</summary>
public static class SnapshotRestore
{
    /// <summary>Rebuilds the run controller, managers, weapons, relics, base and wallet as the snapshot has them.</summary>
    /// <param name="automatic">For run recovery or the rewind, which keep the library levels bought since.</param>
    public static void Apply(Snapshot snapshot, bool automatic)
    {
        RestoreRunController(snapshot);
        RestoreManagers(snapshot);
        RestoreBranches(snapshot);
        RestoreOwnedRelics(snapshot, automatic);
        var weaponIds = RestoreWeapons(snapshot);
        RestoreRelicState(snapshot, weaponIds);

        // Only now: the tally would have been subtracted from the weapons being rebuilt.
        WeaponManager.instance.RestoreDestroyedWeapons(snapshot.destroyedWeapons);
        RestoreBase(snapshot);
        RestoreWallet(snapshot);
        RefreshViews();
    }

    /// <summary>Gives the restored run its statistics and random state back and starts the snapshot's wave.</summary>
    public static void StartWave(Snapshot snapshot)
    {
        WaveReportFlow.ResetRun();
        WaveReportFlow.RestoreStatistics(snapshot.report);
        Rng.State = snapshot.random!.ToState();
        RobotManager.instance.CheckRobots(recordLoss: false);
        GameManager.instance.EnterFighting();
    }

    static void RestoreRunController(Snapshot snapshot)
    {
        var run = GameManager.instance;
        run.CancelEventCheck();
        run.toDoEventList.Clear();
        run.waveIndex = snapshot.wave - 1;
        run.miningTimeInterval = snapshot.miningInterval;
        run.miningSpeedMultiplier = snapshot.miningSpeed;
    }

    static void RestoreManagers(Snapshot snapshot)
    {
        Restore(GameFileManager.instance, snapshot.lab);
        Restore(DataManager.instance, snapshot.data);
        Restore(TempDataManager.instance, snapshot.temp);
        RestoreDictionary(TempDataManager.instance, DiscountTable, snapshot.discounts, typeof(float));
    }

    static void RestoreBranches(Snapshot snapshot)
    {
        var upgrades = UpgradeManager.instance;
        upgrades.currentGotBranchDataSOsList.Clear();
        upgrades.weaponGotCount = snapshot.weaponGotCount;
        foreach (var saved in snapshot.branches)
        {
            var branch = Asset<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder, saved.asset);
            branch.currentWeaponDataSO = OptionalAsset<WeaponDataSO>(WeaponDataSO.Folder, saved.weapon);
            branch.damageMultiplier = saved.damage;
            branch.priceMultiplier = saved.price;
            branch.weaponLevel = saved.rarity;
            upgrades.currentGotBranchDataSOsList.Add(branch);
        }
    }

    static void RestoreOwnedRelics(Snapshot snapshot, bool automatic)
    {
        var relics = RelicManager.instance;
        relics.relicWithCountList.Clear();
        relics.relicDataSOGotList.Clear();

        // A player keeps the library levels bought since; a test replays the run exactly as it was.
        relics.relicLevelDataList = automatic
            ? GameFileManager.instance.currentGameFile.relicLevelDataList
            : snapshot.relicLevels!;
        foreach (var saved in snapshot.relics)
        {
            var relic = RelicAsset(saved);
            relics.relicWithCountList.Add(new RelicWithCount { relicDataSO = relic, relicDataSOCount = saved.count });
            relics.relicDataSOGotList[relic] = saved.count;
        }

        Restore(relics, snapshot.relicValues);
        relics.ResetModularRelics();
    }

    /// <summary>Rebuilds the weapons, and maps their stored ids to their new ones.</summary>
    static Dictionary<int, int> RestoreWeapons(Snapshot snapshot)
    {
        var weapons = WeaponManager.instance;
        weapons.ResetDestroyedWeapons();
        weapons.Unmount(_ => true);
        weapons.weaponsList.Clear();

        var ids = new Dictionary<int, int>();
        foreach (var saved in snapshot.weapons)
        {
            var data = Asset<WeaponDataSO>(WeaponDataSO.Folder, saved.asset);
            weapons.InitWeapon(WeaponTemplate(data), data);
            var weapon = weapons.weaponsList[^1];
            weapon.LoadData();
            Restore(weapon, saved.values);
            weapon.KeepAppearWave();
            ids[saved.id] = weapon.Id;
        }

        return ids;
    }

    static void RestoreRelicState(Snapshot snapshot, Dictionary<int, int> weaponIds)
    {
        var relics = RelicManager.instance;
        foreach (var saved in snapshot.relics)
        {
            var relic = relics.GetModularRelic(RelicAsset(saved));
            RestoreDictionary(relic, CounterTable, saved.counters, typeof(int), weaponIds);
            RestoreRelicTimers(relic, saved.timers, snapshot.relicTimersRelative, weaponIds);
        }

        relics.RebuildModularRelics();
        relics.RefreshMirror();
    }

    static void RestoreBase(Snapshot snapshot)
    {
        var home = TheBase.instance;
        home.currentBaseDataSO = OptionalAsset<BaseDataSO>(BaseDataSO.Folder, snapshot.baseAsset) ?? home.currentBaseDataSO;

        // The delayed start would refill the life that is restored here.
        home.CancelCalls(nameof(TheBase.InitBase));
        Restore(home, snapshot.baseState);
        BaseRetrofit.RefreshAppearance();
        RedMushroomScale.Refresh(home);
        NutWall.RestoreWalls(snapshot.nutWalls);
    }

    static void RestoreWallet(Snapshot snapshot)
    {
        var wallet = MoneyManager.instance.oreWithCountListTemp;
        wallet.Clear();
        wallet.AddRange(snapshot.ores.Select(ore => new OreWithCount { oreDataSO = OreAsset(ore)!, oreCount = ore.count }));
    }

    static void RefreshViews()
    {
        // Robots that only the fresh level had were never the run's to lose.
        MiningDeviceManager.instance.GetDevice(recordLoss: false);
        WeaponDisplayPanel.instance.OrNull()?.SpawnContainers();
        RelicDisplayPanel.instance.OrNull()?.SpawnContainers();
        UpgradePanel.instance.OrNull()?.RefreshPanel();
        TheBase.instance.UpdateLifeSlider();
        MoneyManager.instance.ShowPanel();
    }
}
