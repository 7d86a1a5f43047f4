using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>Counts what each relic did since the last wave report, and in the whole run.</summary>
public static class RelicWaveTelemetry
{
    static readonly Dictionary<RelicDataSO, Entry> current = [];
    static readonly Dictionary<RelicDataSO, Entry> total = [];
    static bool frozen;

    [BeforeFirstScene]
    public static void ResetRun()
    {
        total.Clear();
        BeginWave();
    }

    public static void BeginWave()
    {
        current.Clear();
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
