using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>Counts what each relic did since the last wave report, and in the whole run.</summary>
public static class RelicWaveTelemetry
{
    static readonly Dictionary<RelicDataSO, Entry> current = [];
    static readonly Dictionary<RelicDataSO, Entry> total = [];
    static bool frozen;

    // Raised whenever a table is emptied, so that the entries that a relic keeps at hand are looked up again.
    static int tables = 1;

    [BeforeFirstScene]
    public static void ResetRun()
    {
        total.Clear();
        tables++;
        BeginWave();
    }

    public static void BeginWave()
    {
        current.Clear();
        tables++;
        frozen = false;
    }

    public static void EndWave() => frozen = true;

    /// <summary>A copy of the relic's figures for the run or for the wave.</summary>
    public static Entry Read(RelicDataSO data, bool cumulative) => Get(cumulative ? total : current, data).Copy();

    /// <summary>One of the relic's triggers passed its conditions.</summary>
    public static void Response(RelicDataSO? data, RelicEventType type)
    {
        if (frozen || data is null || IsPassive(type))
            return;

        Get(current, data).responses++;
        Get(total, data).responses++;
    }

    /// <summary>
    /// One of the relic's triggers passed its conditions. The relic keeps its two entries at hand, as a crowd's hits
    /// pass a few relics' triggers thousands of times a second.
    /// </summary>
    public static void Response(RelicInstance relic, RelicEventType type)
    {
        if (frozen || IsPassive(type))
            return;

        ref var kept = ref relic.telemetry;
        if (kept.Tables != tables)
            kept = new(tables, Get(current, relic.Data), Get(total, relic.Data));
        kept.Wave!.responses++;
        kept.Run!.responses++;
    }

    /// <summary>A relic's entries for the wave and the run, as they stood while the tables were not emptied.</summary>
    public readonly record struct Kept(int Tables, Entry? Wave, Entry? Run);

    public static void Reward(RelicDataSO? data, int gold, int ore)
    {
        if (frozen || data is null || (gold <= 0 && ore <= 0))
            return;

        Get(current, data).AddReward(gold, ore);
        Get(total, data).AddReward(gold, ore);
    }

    /// <summary>These are raised all the time, so counting them would say nothing about a relic.</summary>
    static bool IsPassive(RelicEventType type) => type == RelicEventType.GameplayTick || type.IsCalculation();

    static Entry Get(Dictionary<RelicDataSO, Entry> table, RelicDataSO data) =>
        table.TryGetValue(data, out var entry) ? entry : table[data] = new();

    public sealed class Entry
    {
        public long responses;
        public long rewards;
        public long gold;
        public long ore;

        public Entry Copy() => (Entry)MemberwiseClone();

        internal void AddReward(int goldPaid, int orePaid)
        {
            rewards++;
            gold += goldPaid;
            ore += orePaid;
        }
    }
}
