namespace Keldmark4.Relics;

/// <summary>A numeric parameter of a condition or an effect, worked out from the event and the relic.</summary>
public struct RelicValue
{
    // A proximity value is full this near to the base, and has faded out this far from it.
    const float NearDistance = 1;
    const float FarDistance = 3;

    public RelicValueSource source;
    public float constant;
    public string? counterKey;
    public bool perWeapon;

    /// <summary>The summed value of the relic's copies: the default of most parameters.</summary>
    public static RelicValue Total => new() { source = RelicValueSource.RelicTotal };

    public static RelicValue Fixed(float constant) => new() { constant = constant };

    public readonly float Evaluate(in RelicContext context, RelicInstance relic)
    {
        var total = relic.TotalValue;
        return source switch
        {
            RelicValueSource.RelicTotal => total,
            RelicValueSource.RelicTotalPerWeapon => total * context.weaponCount,
            RelicValueSource.IntervalPerStack => Math.Max(1, Calc.CeilToInt(relic.SingleValue / Math.Max(1, relic.Stack))),
            RelicValueSource.RelicTotalTimesCounter => CappedBonus(relic) ?? total * Counter(context, relic),
            RelicValueSource.GoldScaledCapped => MathF.Min(total, constant * Math.Max(0, context.gold)),
            RelicValueSource.CounterScaledCapped => MathF.Min(total, constant * Counter(context, relic)),
            RelicValueSource.ProximityScaled => total * Proximity(context.targetDistance),
            RelicValueSource.RelicTotalPlusConstant => total + constant,
            RelicValueSource.CounterValue => Counter(context, relic),
            RelicValueSource.WaveScaled => total * Math.Max(0, context.waveIndex),
            RelicValueSource.HealthGroupsScaled => total * (int)(MathF.Max(0, context.baseHealth) / MathF.Max(1, constant)),
            RelicValueSource.BaseHealthValue => MathF.Max(0, context.baseHealth),
            RelicValueSource.SpentGoldScaled => MathF.Round(Calc.Clamp01(total) * Math.Max(0, context.goldSpent)),
            RelicValueSource.RelicTotalTimesRewardSteps => total * Math.Max(0, context.rewardSteps),
            RelicValueSource.OwnedRelicTypes => constant * context.ownedRelicTypes,
            RelicValueSource.OwnedRelicTypesTimesRelicValue => total * context.ownedRelicTypes,
            _ => constant,
        };
    }

    /// <summary>Null for a per-weapon counter in an event without a weapon.</summary>
    public readonly string? GetCounterKey(in RelicContext context)
    {
        if (!perWeapon)
            return counterKey;

        return context.weaponId == 0 ? null : RelicKeys.For(counterKey, context.weaponId);
    }

    static float Proximity(float distance) => Calc.Clamp01((FarDistance - distance) / (FarDistance - NearDistance));

    readonly int Counter(in RelicContext context, RelicInstance relic) => relic.GetCounter(GetCounterKey(context));

    /// <summary>The bonus of the few relics whose growth has a rule of its own, or null for any other.</summary>
    readonly float? CappedBonus(RelicInstance relic) => perWeapon ? null : (relic.Data.relicName, counterKey) switch
    {
        ("mineralResidue", "largeMines") => relic.MiningDamageBonus,
        ("wrench", "upgrades") => relic.UpgradeDamageBonus,
        ("goldenSandpaper", "rewardGold") => relic.RewardGoldDamageBonus,
        (_, "wavesCleared") when relic.Data.UsesEndlessIronBlockRules => relic.ClearedWaveDamageBonus,
        _ => null,
    };
}
