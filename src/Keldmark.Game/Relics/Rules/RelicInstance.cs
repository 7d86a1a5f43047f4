using System.Runtime.InteropServices;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>
/// A relic as it takes part in a run: its stack, its value and all its state, as counters and timers by key.
/// A key's family is the key itself and every key that continues it after a colon.
/// </summary>
public sealed class RelicInstance
{
    /// <summary>The family in which a blueprint's copy keeps its state, inside the blueprint's own tables.</summary>
    public const string BlueprintCopyFamily = "blueprintCopy";

    const float EndlessSandpaperLimitPerCoin = 0.0006f;
    const float EndlessIronBlockLimitPerWave = 0.03f;

    // The run snapshot finds the two tables by these names and refills them in place.
    readonly Dictionary<string, int> counters;
    readonly Dictionary<string, float> timers;
    readonly KeyDepths depths;
    readonly string statePrefix;

    // What the wave report counts for this relic's data, kept at hand for the triggers that pass.
    internal Waves.RelicWaveTelemetry.Kept telemetry;

    // The last round of the relic bar's pending triggers that this relic was noted in.
    internal int notedInRound = -1;

    public RelicInstance(RelicDataSO data, int stack, RelicInstance? stateOwner = null)
    {
        Data = data;
        counters = stateOwner?.counters ?? [];
        timers = stateOwner?.timers ?? [];
        depths = stateOwner?.depths ?? new();
        statePrefix = stateOwner is null ? "" : BlueprintCopyFamily + ":";
        Update(stack, 0);
    }

    public RelicDataSO Data { get; }

    /// <summary>A copy made by the copy joker or the blueprint. It is not in the owned list.</summary>
    public bool IsTemporary { get; init; }

    public int Stack { get; private set; }

    public float TotalValue { get; private set; }

    public float SingleValue { get; private set; }

    public float MiningDamageBonus => MathF.Min(Math.Max(0, Stack), MathF.Max(0, TotalValue) * Tally("largeMines"));

    public float UpgradeDamageBonus => Calc.Clamp01(TotalValue * Tally("upgrades"));

    public float RewardGoldDamageBonus => Data.UsesEndlessGoldenSandpaperRules
        ? CalculateEndlessGoldenSandpaperBonus(Stack, Tally("rewardGold"), SingleValue)
        : MathF.Min(Math.Max(0, Stack), MathF.Max(0, TotalValue) * Tally("rewardGold"));

    public float ClearedWaveDamageBonus => Data.UsesEndlessIronBlockRules
        ? CalculateEndlessIronBlockBonus(Stack, Tally("wavesCleared"), SingleValue)
        : TotalValue * GetCounter("wavesCleared");

    public static float CalculateEndlessGoldenSandpaperBonus(int stack, int rewardGold, float perCoin)
    {
        stack = Math.Max(0, stack);
        var rate = MathF.Min(EndlessSandpaperLimitPerCoin, MathF.Max(0, perCoin) * stack);
        return MathF.Min(stack, rate * Math.Max(0, rewardGold));
    }

    public static float CalculateEndlessIronBlockBonus(int stack, int clearedWaves, float perWave)
    {
        var rate = MathF.Min(EndlessIronBlockLimitPerWave, MathF.Max(0, perWave) * Math.Max(0, stack));
        return MathF.Min(1, rate * Math.Max(0, clearedWaves));
    }

    public void Update(int stack, int bonusLevels)
    {
        var level = Calc.Clamp(bonusLevels + Data.GetRelicLevel(), 0, Math.Max(0, Data.maxLevel));
        Stack = stack;
        SingleValue = Data.GetValueWithLevel(level);
        TotalValue = SingleValue * stack;
    }

    public bool Is(string relicName) => Data.relicName == relicName;

    /// <summary>The first effect of a class in the relic's triggers, which holds the settings of a composite relic.</summary>
    public T? FirstEffect<T>() where T : RelicEffect
    {
        foreach (var trigger in Data.triggers)
        {
            if (trigger?.effects?.Find(static effect => effect is T) is T found)
                return found;
        }

        return null;
    }

    public int GetCounter(string? key) => Read(counters, key);

    public void SetCounter(string? key, int value) => Write(counters, key, value, ref depths.counters);

    /// <summary>Saturates instead of wrapping.</summary>
    public void AddCounter(string? key, int amount) => SetCounter(key, int.CreateSaturating((long)GetCounter(key) + amount));

    /// <summary>Notes a wave under a key. False when it was noted already, so that a rule can run once a wave.</summary>
    public bool ClaimWave(string key, int wave)
    {
        if (GetCounter(key) == wave)
            return false;

        SetCounter(key, wave);
        return true;
    }

    public float GetTimer(string? key) => Read(timers, key);

    public void SetTimer(string? key, float value) => Write(timers, key, value, ref depths.timers);

    public void ResetCounters(string? prefix) => RemoveFamily(counters, statePrefix + prefix, depths.counters);

    public void ResetTimers(string? prefix) => RemoveFamily(timers, statePrefix + prefix, depths.timers);

    /// <summary>Takes note of keys that were put into the tables from outside, as a stored run's are.</summary>
    public void TablesRefilled()
    {
        depths.counters = DeepestKey(counters);
        depths.timers = DeepestKey(timers);
    }

    static void RemoveFamily<T>(Dictionary<string, T> table, string family, int deepestKey)
    {
        // Every monster's death resets its own family among thousands of keys, and such a family is nearly always one
        // key: one that no other key can continue, since none is deeper.
        if (Depth(family) >= deepestKey)
        {
            table.Remove(family);
            return;
        }

        // A dictionary may have entries removed while it is enumerated.
        foreach (var key in table.Keys)
        {
            if (key.StartsWith(family, StringComparison.Ordinal) && (key.Length == family.Length || key[family.Length] == ':'))
                table.Remove(key);
        }
    }

    int Tally(string key) => Math.Max(0, GetCounter(key));

    T Read<T>(Dictionary<string, T> table, string? key) where T : struct =>
        !string.IsNullOrEmpty(key) && table.TryGetValue(statePrefix + key, out var value) ? value : default;

    void Write<T>(Dictionary<string, T> table, string? key, T value, ref int deepestKey)
    {
        if (string.IsNullOrEmpty(key))
            return;

        var fullKey = statePrefix + key;
        CollectionsMarshal.GetValueRefOrAddDefault(table, fullKey, out var existed) = value;
        if (!existed)
            deepestKey = Math.Max(deepestKey, Depth(fullKey));
    }

    /// <summary>The number of colons in a key, which is how many families it continues.</summary>
    static int Depth(string key) => key.AsSpan().Count(':');

    static int DeepestKey<T>(Dictionary<string, T> table)
    {
        var deepest = 0;
        foreach (var key in table.Keys)
            deepest = Math.Max(deepest, Depth(key));
        return deepest;
    }

    /// <summary>At least as many colons as any key of each table has. Shared, as the tables are, with a blueprint's copy.
    /// </summary>
    sealed class KeyDepths
    {
        public int counters;
        public int timers;
    }
}
