using System.Diagnostics.CodeAnalysis;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>The run's owner of relics. It keeps the owned list, the rules engine and the value mirror in step.</summary>
public sealed partial class RelicManager : Component
{
    const int StartingRelics = 4;

    public static RelicManager instance = null!;

    readonly RelicRuntime modularRuntime = new();

    /// <summary>A second tally, kept for the run snapshot. Rules read the owned list instead.</summary>
    public Dictionary<RelicDataSO, int> relicDataSOGotList = [];

    /// <summary>The owned relics, one entry per asset, in order of first acquisition.</summary>
    public List<RelicWithCount> relicWithCountList = [];

    /// <summary>The save file's own list of library levels.</summary>
    public List<RelicLevelData> relicLevelDataList = [];

    readonly List<RelicDataSO> pendingRevival = [];

    /// <summary>The rules engine, for the uses that activate a copy.</summary>
    internal RelicRuntime Runtime => modularRuntime;

    /// <summary>Every relic asset, in load order.</summary>
    public static IReadOnlyList<RelicDataSO> AllRelics => Content.LoadAll<RelicDataSO>(RelicDataSO.Folder);

    public int OwnedRelicTypes => modularRuntime.OwnedRelicTypes;

    public RelicInstance? CopiedRelic => modularRuntime.Copy;

    public RelicInstance? BlueprintRelic => modularRuntime.BlueprintCopy;

    public string? CurrentCopiedRelicName => CopiedRelic?.Data.relicName;

    /// <summary>The entries of the owned list that stand for at least one copy.</summary>
    public IEnumerable<RelicWithCount> OwnedEntries =>
        relicWithCountList.Where(entry => entry is { relicDataSO: not null, relicDataSOCount: > 0 });

    /// <summary>The catalog, in the order in which relics are unlocked.</summary>
    public List<RelicDataSO> GetRelicDataSOs() => [.. AllRelics.OrderBy(relic => relic.appearTimeInGame)];

    public int GetRelicCount(string relicName)
    {
        foreach (var entry in relicWithCountList)
        {
            if (entry?.relicDataSO?.relicName == relicName)
                return entry.relicDataSOCount;
        }

        return 0;
    }

    /// <summary>How many more copies of a relic may be gained.</summary>
    public int RoomFor(RelicDataSO relic) => relic.maxCount - GetRelicCount(relic.relicName);

    /// <summary>The summed value of the owned instance and of the temporary copies.</summary>
    public float EffectValue(string relicName) => (GetModularRelic(relicName)?.TotalValue ?? 0) + ValueOfCopies(relicName);

    /// <summary>The owned copies and the temporary ones.</summary>
    public int EffectCopies(string relicName) =>
        GetRelicCount(relicName)
        + (Named(CopiedRelic, relicName) is null ? 0 : 1)
        + (Named(BlueprintRelic, relicName) is null ? 0 : 1);

    /// <summary>The instance that provides a relic's effect: the first of <see cref="EffectRelics"/>.</summary>
    public RelicInstance? GetEffectRelic(string relicName) =>
        GetModularRelic(relicName) ?? Named(BlueprintRelic, relicName) ?? Named(CopiedRelic, relicName);

    /// <summary>The instances of a relic: the owned one, the blueprint's copy and the
    /// copy joker's, as far as they exist.</summary>
    public IEnumerable<RelicInstance> EffectRelics(string relicName) =>
        new[] { GetModularRelic(relicName), Named(BlueprintRelic, relicName), Named(CopiedRelic, relicName) }
            .OfType<RelicInstance>();

    public RelicInstance? GetModularRelic(RelicDataSO? relic) => modularRuntime.GetInstance(relic);

    public RelicInstance? GetModularRelic(string relicName) => modularRuntime.GetInstance(relicName);

    public bool IsCurrentCopy(RelicInstance? relic) => relic is not null && (relic == CopiedRelic || relic == BlueprintRelic);

    /// <summary>The instance is still in effect: its relic was not lost and, if it is a copy, it was not replaced.</summary>
    public bool OwnsEffect([NotNullWhen(true)] RelicInstance? relic) =>
        relic is not null && (relic.IsTemporary ? IsCurrentCopy(relic) : relic == GetModularRelic(relic.Data));

    /// <summary>What using an instance consumes: the relic itself, the blueprint for its copy, nothing for the joker's.</summary>
    public RelicDataSO? ConsumableOwner(RelicInstance relic)
    {
        if (relic == BlueprintRelic)
            return GetModularRelic("blueprint")?.Data;

        return relic.IsTemporary ? null : relic.Data;
    }

    public RelicLevelData? GetRelicLevelData(string relicName) =>
        relicLevelDataList.Find(record => record.relicName == relicName);

    public void RelicLevelUp(RelicDataSO? relic)
    {
        if (relic is null || relic.maxLevel <= 0)
            return;

        var record = EnsureLevelData(relic);
        if (record.relicLevel < relic.maxLevel)
            record.LevelUp();
    }

    public void RebuildModularRelics()
    {
        if (GetRelicCount("copyJoker") == 0)
            modularRuntime.SetCopy(null);
        modularRuntime.Rebuild(relicWithCountList);

        if (!RobotManager.instance.Exists())
            return;

        foreach (var robot in RobotManager.instance.robotList.ToArray())
            robot.OrNull()?.LoadData();
    }

    /// <summary>Starts every owned relic afresh.</summary>
    public void ResetModularRelics()
    {
        pendingRevival.Clear();
        modularRuntime.Clear();
        RebuildModularRelics();
    }

    /// <summary>Brings everything that depends on the owned list up to date.</summary>
    public void RefreshOwnedRelics()
    {
        RebuildModularRelics();
        RefreshMirror();
        RelicDisplayPanel.instance.OrNull()?.SpawnContainers();
        RobotManager.instance.OrNull()?.CheckRobots();
        ReloadWeaponsAndBase();
        BuffsPanel.instance.OrNull()?.CheckBuffs();
    }

    public void ReloadData()
    {
        relicLevelDataList = GameFileManager.instance.currentGameFile.relicLevelDataList;
        RebuildModularRelics();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        UnlockStartingRelics();
        relicLevelDataList = GameFileManager.instance.currentGameFile.relicLevelDataList;
        foreach (var record in relicLevelDataList)
            record.Init();
        RebuildModularRelics();
    }

    static RelicInstance? Named(RelicInstance? relic, string relicName) => relic?.Is(relicName) == true ? relic : null;

    static void ReloadWeaponsAndBase()
    {
        WeaponManager.instance.OrNull()?.CheckWeapons();
        TheBase.instance.OrNull()?.LoadData();
    }

    float ValueOfCopies(string relicName) =>
        (Named(CopiedRelic, relicName)?.TotalValue ?? 0) + (Named(BlueprintRelic, relicName)?.TotalValue ?? 0);

    void UnlockStartingRelics()
    {
        var catalog = GetRelicDataSOs();
        var files = GameFileManager.instance;
        var locked = catalog.Where(relic => relic.unlockedByDefault)
            .Concat(catalog.Take(DebugManager.instance.unlockAllRelic ? catalog.Count : StartingRelics))
            .Where(relic => !files.currentGameFile.unlockedRelicList.Contains(relic.Name))
            .ToList();

        // A new save gains dozens at once, and each unlock would write the file by itself.
        if (locked.Count > 0)
            files.SaveTogether(() => locked.ForEach(files.UnlockedRelic));
    }

    RelicLevelData EnsureLevelData(RelicDataSO relic)
    {
        if (GetRelicLevelData(relic.relicName) is { } known)
            return known;

        var record = new RelicLevelData { relicName = relic.relicName };
        record.Init();
        relicLevelDataList.Add(record);
        return record;
    }
}
