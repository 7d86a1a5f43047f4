using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>A decoy beside the base that draws monsters and their shots.</summary>
public sealed class ScarecrowDecoy : Component
{
    public static ScarecrowDecoy? Find(RelicInstance relic) => null; // PENDING

    public static ScarecrowDecoy? Ensure(RelicInstance relic, float healthFraction) => null; // PENDING

    public static bool Handle(Monster monster) => false; // PENDING

    public void Hit(float damage)
    {
        // PENDING
    }
}
