namespace Keldmark4.Endless;

/// <summary>The overlay in which an endless run trades a weapon or a relic for a lasting bonus.</summary>
public sealed class EndlessRecycleUI : Component
{
    public static bool IsOpen => false; // PENDING

    public static EndlessRecycleUI? AutoOwner => null; // PENDING

    public static bool IsWeaponWave(int wave) => false; // PENDING

    public static bool IsRelicWave(int wave) => false; // PENDING

    public static void Open(bool weapons) { } // PENDING

    public static void AutoSkip() { } // PENDING
}
