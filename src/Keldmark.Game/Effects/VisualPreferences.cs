using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>The player's switches that hide effects, and the visuals that they reach.</summary>
public static class VisualPreferences
{
    public static OptionsFile? Options => null; // PENDING

    public static bool HideOre => false; // PENDING

    public static bool HideMiningCritical => false; // PENDING

    public static bool HideWeapons => false; // PENDING

    public static bool HideDamage => false; // PENDING

    public static void TrackWeapon(Visual? visual)
    {
        // PENDING
    }

    public static void TrackWeapon(SceneObject root)
    {
        // PENDING
    }

    public static void Apply()
    {
        // PENDING
    }
}
