using Keldmark4.Combat;

namespace Keldmark4.DevTools;

/// <summary>Plays a run by itself, through the same operations as the player's clicks.</summary>
public sealed class RunAutoPlay : Component
{
    public static float recentDamageFraction;

    public static bool Executing { get; private set; }
    public static string ActionReason { get; private set; } = "";

    public static bool EnabledNow => false; // PENDING

    public static bool IsHighThreat(float healthFraction, float damageFraction) => damageFraction >= 0.1f || healthFraction < 0.65f;

    public static void PickMeteor(OreRainDropSingle meteor)
    {
        // PENDING
    }

    [BeforeFirstScene]
    static void ResetStatics() => (recentDamageFraction, Executing, ActionReason) = (0, false, "");
}
