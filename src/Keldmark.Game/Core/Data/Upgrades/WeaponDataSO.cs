/*
 * Describes one weapon as data and composes its catalog text from localized strings. GetDesc
 * derives its keys from the weapon type, bullet type and tier, so the wording comes from
 * LocalizationManager and not from the name and description fields here.
 */
using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>A weapon as supplies, research and the catalog know it.</summary>
public sealed class WeaponDataSO : DataAsset
{
    public const string Folder = "WeaponDataSOs";

    /// <summary>
    /// Indexed by weaponLevel, so the order is the order of rarity.
    /// </summary>
    static readonly string[] TierKeys = ["normal", "rare", "advanced", "top", "myth"];

    public WeaponType thisWeaponType = WeaponType.Gun;
    public Bullet.BulletType thisBulletType;
    public string weaponName = "";
    public string weaponNameCH = "";
    public string weaponDesc = "";
    public Sprite? weaponIcon;
    public Sprite? weaponIconFixed;

    /// <summary>The rarity tier, from 0 to 4.</summary>
    public int weaponLevel;

    public string GetDesc()
    {
        var strings = LocalizationManager.Instance;
        var title = thisWeaponType.DisplayName().ToUpperInvariant();
        var description = GameEngine.FirstCharacterLow(strings.Get(thisWeaponType.Key() + "Desc"));
        var family = GameEngine.FirstCharacterLow(thisBulletType.DisplayName());
        // A level outside 0 to 4 gives an empty tier name instead of an exception.
        var tier = TierKeys.ElementAtOrDefault(weaponLevel) is { } tierKey ? strings.Get(tierKey) : "";
        return $"{title}\n\n{description}\n\n{family}-{tier}";
    }

    public Sprite? GetWeaponIcon() => weaponIconFixed;
}
