using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>The player's switches that hide effects, and the weapon visuals that one of
/// them reaches. None changes the game.</summary>
public static class VisualPreferences
{
    const int PruneInterval = 256;

    // Outlives scene reloads, so it also holds destroyed visuals until the next prune, which a reload does at once: they
    // would keep the ended scene.
    static readonly HashSet<Visual> weaponRenderers = [];
    static readonly List<Visual> found = [];

    public static OptionsFile? Options => GameFileManager.instance.OrNull()?.currentOptionsFile;
    public static bool HideOre => Options is { hideOreCollectionEffects: true };
    public static bool HideMiningCritical => Options is { hideMiningCriticalText: true };
    public static bool HideWeapons => Options is { hideWeaponTrajectories: true };
    public static bool HideDamage => Options is { hideDamageNumbers: true };

    /// <summary>How many visuals are tracked, destroyed ones included.</summary>
    public static int TrackedCount => weaponRenderers.Count;

    /// <summary>Makes a visual follow <see cref="HideWeapons"/> from now on.</summary>
    public static void TrackWeapon(Visual? visual)
    {
        if (!visual.Exists())
            return;

        // Pooled projectiles come back at every shot without changing the count, and must not start a scan.
        if (weaponRenderers.Count % PruneInterval == 0 && !weaponRenderers.Contains(visual))
            Prune();
        weaponRenderers.Add(visual);
        visual.ForceOff = HideWeapons;
    }

    /// <summary>Tracks every visual at and below an object, inactive ones included.</summary>
    public static void TrackWeapon(SceneObject root)
    {
        root.CollectBelow(found, includeInactive: true);
        foreach (var visual in found)
            TrackWeapon(visual);
        found.Clear();
    }

    /// <summary>Hides or shows every tracked visual after the switch has changed.</summary>
    public static void Apply()
    {
        Prune();
        var hide = HideWeapons;
        foreach (var visual in weaponRenderers)
            visual.ForceOff = hide;
    }

    [BeforeFirstScene]
    public static void Reset() => weaponRenderers.Clear();

    [BetweenScenes]
    static void Prune() => weaponRenderers.RemoveWhere(static visual => !visual.Exists());
}
