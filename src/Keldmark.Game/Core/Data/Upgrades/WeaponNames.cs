using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>What weapons and damage families are called, in the content and on screen.</summary>
public static class WeaponNames
{
    /// <summary>Such as "gun": the key of the name, the folder of the sounds and the
    /// start of the upgrade fields' names.</summary>
    public static string Key(this WeaponType type) => GameEngine.FirstCharacterLow(type.ToString());

    public static string DisplayName(this WeaponType type) => LocalizationManager.Instance.Get(type.Key());

    public static string DisplayName(this Bullet.BulletType family) =>
        LocalizationManager.Instance.Get(GameEngine.FirstCharacterLow(family.ToString()) + "Type");
}
