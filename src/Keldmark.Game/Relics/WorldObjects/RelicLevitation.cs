using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Holds a walker in the air for a while.</summary>
public sealed class RelicLevitation : Component
{
    public static void Apply(Monster monster, float duration)
    {
        // PENDING
    }
}
