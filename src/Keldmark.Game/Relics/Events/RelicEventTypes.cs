namespace Keldmark4.Relics;

/// <summary>Facts about the event kinds, worked out once because they are asked for on every hit.</summary>
public static class RelicEventTypes
{
    static readonly bool[] Calculations =
        [.. Enum.GetNames<RelicEventType>().Select(name => name.StartsWith("Calculate", StringComparison.Ordinal))];

    public static int Count => Calculations.Length;

    /// <summary>The event only works out a number or a flag: its name begins with "Calculate".</summary>
    public static bool IsCalculation(this RelicEventType type) => (uint)type < Calculations.Length && Calculations[(int)type];
}
