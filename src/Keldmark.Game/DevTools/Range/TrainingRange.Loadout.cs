using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

// The equipped weapons, their multipliers and their free upgrades.
public sealed partial class TrainingRange
{
    const int MostWeapons = 6;

    static readonly float[] DamageMultipliers = [1, 5, 20];
    static readonly float[] RateMultipliers = [1, 2, 4];

    int damageMode;
    int speedMode;

    /// <summary>One line of feedback under the status.</summary>
    string notice = "";

    internal static List<WeaponBase> Mounted => WeaponManager.instance.weaponsList;

    static List<UpgradeBranchDataSO> OwnedBranches => UpgradeManager.instance.currentGotBranchDataSOsList;

    /// <summary>The name of a line's level in the property table, such as "gunDamage".</summary>
    public static string UpgradeKey(WeaponType type, UpgradeBranch line) =>
        type.Key() + GameEngine.FirstCharacterUp(line.typeString);

    public void ToggleWeapon(WeaponDataSO? weapon)
    {
        if (!Ready || weapon is null)
            return;

        if (Equipped.Contains(weapon))
        {
            ResetWeaponUpgrades(weapon);
            Equipped.Remove(weapon);
        }
        else if (Equipped.Count >= MostWeapons)
        {
            notice = L("最多同时装备 6 种，请先卸下一种", "Up to 6 weapons. Remove one first.");
            return;
        }
        else
        {
            Equipped.Add(weapon);
            strip.selectedUpgradeWeapon = weapon;
        }

        LoadoutChanged();
    }

    public void UnequipAllWeapons()
    {
        if (!Ready)
            return;

        Equipped.ForEach(ResetWeaponUpgrades);
        Equipped.Clear();
        strip.selectedUpgradeWeapon = null;
        LoadoutChanged();
    }

    /// <summary>Mounts the loadout anew.</summary>
    public void RebuildWeapons()
    {
        ClearProjectiles();
        DiscardAll(Mounted);
        OwnedBranches.RemoveAll(branch => branch.thisUpgradeBranchType == UpgradeBranchType.Weapon);

        // A weapon that a relic has destroyed would otherwise show as equipped and never be mounted again.
        WeaponManager.instance.ResetDestroyedWeapons();
        WeaponDisplayPanel.instance.SpawnContainers();
        Equipped.ForEach(UpgradeManager.instance.AddWeapon);
        ApplyTuning();
        arsenal.MarkEquipped();
        targets.kills = 0;
        DrawWeaponUpgrades();
    }

    /// <summary>Scales every weapon's freshly loaded stats, so the multipliers never pile up.</summary>
    public void ApplyTuning()
    {
        var damage = DamageMultipliers[damageMode];
        foreach (var weapon in Mounted)
        {
            weapon.LoadData();
            weapon.timer = 1;
            weapon.damageBeforeRelicStats *= damage;
            weapon.attackDamage *= damage;
            weapon.attackSpeed *= RateMultipliers[speedMode];
        }
    }

    public UpgradeBranchDataSO? WeaponUpgradeBranch(WeaponDataSO weapon) => BranchesOf(weapon).FirstOrDefault();

    /// <summary>Raises one line of an equipped weapon for free, and tells whether it could.</summary>
    public bool UpgradeWeaponProperty(WeaponDataSO? weapon, int index)
    {
        if (!Ready || weapon is null || !Equipped.Contains(weapon))
            return false;
        if (WeaponUpgradeBranch(weapon)?.upgradeBranches.ElementAtOrDefault(index) is not { } line || !IsUpgradable(line))
            return false;

        var key = UpgradeKey(weapon.thisWeaponType, line);
        if (DataManager.instance.GetLevel(key) >= MaximumLevel(line))
            return false;

        DataManager.instance.LevelUp(key);
        ApplyTuning();
        ResetTargets();
        AudioManager.instance.OrNull()?.PlayClip("upgrade");
        DrawWeaponUpgrades();
        return true;
    }

    /// <summary>Sets a weapon's lines back to level 0. Its branches must still be owned.</summary>
    public void ResetWeaponUpgrades(WeaponDataSO? weapon)
    {
        if (weapon is null || DataManager.instance.OrNull() is not { } table)
            return;

        var keys = BranchesOf(weapon)
            .SelectMany(branch => branch.upgradeBranches)
            .Select(line => UpgradeKey(weapon.thisWeaponType, line));
        foreach (var key in keys.Where(table.HasLevel))
            table.SetValue(key, 0);
        table.SetData();
    }

    static IEnumerable<UpgradeBranchDataSO> BranchesOf(WeaponDataSO weapon) => OwnedBranches.Where(
        branch => branch.thisUpgradeBranchType == UpgradeBranchType.Weapon && branch.thisWeaponType == weapon.thisWeaponType);

    internal static bool IsUpgradable(UpgradeBranch line) => !line.unlimited && !line.hide;

    internal static int MaximumLevel(UpgradeBranch line) =>
        line.valueList.Count + (int)GameFileManager.instance.additionalMaxLevel;

    void LoadoutChanged()
    {
        notice = "";
        RebuildWeapons();
        ResetTargets();
    }
}
