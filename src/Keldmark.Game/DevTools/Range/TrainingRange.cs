using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.DevTools;

/// <summary>The firing range: tries weapons and relics against standing targets without touching the player's progress.</summary>
public sealed class TrainingRange : Component
{
    public static TrainingRange? Instance { get; private set; }

    public static bool IsActive => Instance.Exists();

    public static string Name(WeaponDataSO weapon)
    {
        var type = weapon.thisWeaponType.ToString();
        return LocalizationManager.Instance.OrNull()?.Get(GameEngine.FirstCharacterLow(type)) ?? type;
    }

    public static void ConfigureEntry(TitleCanvas title)
    {
        // PENDING
    }

    public static void ConfigureTarget(Monster monster)
    {
        // PENDING
    }

    public static void TargetDefeated(Monster monster)
    {
        // PENDING
    }

    public static void ClearProjectiles()
    {
        // PENDING
    }
}
