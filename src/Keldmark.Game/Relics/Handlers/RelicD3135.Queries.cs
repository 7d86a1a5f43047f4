using Keldmark4.Core;

namespace Keldmark4.Relics;

// The run's bans, the supplies owed for an IOU, and the bonus for lost robots.
public static partial class RelicD3135
{
    /// <summary>How many relics the player may ban in one choice.</summary>
    public static int BanLimit =>
        Math.Max(0, Calc.RoundToInt(RelicManager.instance.OrNull()?.EffectValue("forbiddenIndex") ?? 0));

    public static bool IsBanned(RelicDataSO? relic) =>
        relic is not null && TempDataManager.instance.Exists() && TempDataManager.instance.runBannedRelics.Contains(relic.Name);

    public static bool TryBan(RelicDataSO? relic)
    {
        if (relic is null || !TempDataManager.instance.Exists() || !RelicManager.instance.Exists())
            return false;
        if (RelicManager.instance.EffectCopies("forbiddenIndex") <= 0 || IsBanned(relic))
            return false;

        TempDataManager.instance.runBannedRelics.Add(relic.Name);
        return true;
    }

    /// <summary>Repays one borrowed supply with the one that is due, unless it was borrowed in this very wave.</summary>
    public static bool SkipScheduledRelicSupply()
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists() || runData.iouSupplyDebt <= 0
            || GameManager.instance.OrNull()?.waveIndex <= runData.iouBorrowedWave)
            return false;

        runData.iouSupplyDebt--;
        return true;
    }

    /// <summary>The scheduled supply waves that the player will really get.</summary>
    public static List<int> VisibleSupplySchedule(IEnumerable<int> schedule, int currentWave)
    {
        var debt = TempDataManager.instance.OrNull()?.iouSupplyDebt ?? 0;
        var waves = schedule.Distinct().Order().ToList();
        return [.. waves.Where(wave => wave <= currentWave), .. waves.Where(wave => wave > currentWave).Skip(debt)];
    }

    /// <summary>The instances of after-loss that are in effect.</summary>
    public static IEnumerable<RelicInstance> LossEffects()
    {
        var manager = RelicManager.instance;
        if (!manager.Exists())
            return [];

        return manager.EffectRelics("afterLoss").Where(relic => relic.IsTemporary || manager.GetRelicCount("afterLoss") > 0);
    }

    public static void RecordRobotLost()
    {
        if (!GameManager.RunInProgress)
            return;

        foreach (var relic in LossEffects())
            relic.AddCounter("lostRobots", 1);
    }

    public static float MiningMultiplier() => 1 + LossEffects().Sum(relic => relic.TotalValue * relic.GetCounter("lostRobots"));

    /// <summary>The copies of advanced rarity, temporary ones included.</summary>
    public static int AdvancedRelicCount()
    {
        var manager = RelicManager.instance;
        if (!manager.Exists())
            return 0;

        return AdvancedRelicsOwned()
            + new[] { manager.BlueprintRelic, manager.CopiedRelic }.Count(copy => IsAdvanced(copy?.Data));
    }

    internal static int AdvancedRelicsOwned() => RelicManager.instance.OrNull()?.OwnedEntries
        .Where(entry => IsAdvanced(entry.relicDataSO))
        .Sum(entry => entry.relicDataSOCount) ?? 0;

    static bool IsAdvanced(RelicDataSO? relic) => relic?.thisStuffRarity == StuffRarity.advanced;
}
