namespace Keldmark4.Core;

/// <summary>The upgrade lines of one weapon type: one page of the shop.</summary>
public sealed class UpgradeBranchDataSO : DataAsset
{
    public const string Folder = "UpgradeBranchs";

    public string branchNameCH = "";
    public WeaponType thisWeaponType;
    public UpgradeBranchType thisUpgradeBranchType;
    public UpgradeBranch[] upgradeBranches = [];
    public Sprite? iconSprite;
    public WeaponDataSO? currentWeaponDataSO;
    public float damageMultiplier = 1;
    public float priceMultiplier = 1;
    public int weaponLevel;

    /// <summary>The name of a line's level field, such as "gunDamage". It also keys the run's prices and coupons.</summary>
    public string UpgradeKey(UpgradeBranch line) => thisWeaponType.Key() + GameEngine.FirstCharacterUp(line.typeString);

    /// <summary>The levels that research adds to a line's value before anything is bought.</summary>
    public int BeginLevel(UpgradeBranch line) => thisUpgradeBranchType switch
    {
        UpgradeBranchType.Weapon when line.typeString.Contains("damage") || line.typeString.Contains("Damage") =>
            (int)GameFileManager.instance.weaponBeginLevel,
        UpgradeBranchType.MiningDevice when line.typeString.Contains("value") || line.typeString.Contains("Value") =>
            (int)GameFileManager.instance.miningDeviceBeginLevel,
        _ => 0,
    };

    /// <summary>An authoring step, never run during play: regenerates the lists of every line.</summary>
    public void SetData()
    {
        foreach (var line in upgradeBranches)
            line.SetData();
    }

    public string GetDesc() => GameEngine.FirstCharacterLow(thisWeaponType.DisplayName());

    public Sprite? GetUpgradeBranchIcon() => currentWeaponDataSO?.weaponIconFixed ?? iconSprite;
}
