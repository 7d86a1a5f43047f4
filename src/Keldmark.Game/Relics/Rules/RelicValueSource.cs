namespace Keldmark4.Relics;

/// <summary>How a <see cref="RelicValue"/> is worked out. Stored data relies on the numbers.</summary>
public enum RelicValueSource
{
    Constant = 0,
    RelicTotal = 1,
    RelicTotalPerWeapon = 2,
    IntervalPerStack = 3,
    RelicTotalTimesCounter = 4,
    GoldScaledCapped = 5,
    CounterScaledCapped = 6,
    ProximityScaled = 7,
    RelicTotalPlusConstant = 8,
    CounterValue = 9,
    WaveScaled = 10,
    HealthGroupsScaled = 11,
    BaseHealthValue = 12,
    SpentGoldScaled = 13,
    RelicTotalTimesRewardSteps = 14,
    OwnedRelicTypes = 15,
    OwnedRelicTypesTimesRelicValue = 16,
}
