/*
 * Collects the upgrade branches open to the player by scanning the branch assets for a weapon
 * type. AddWeapon, GetBaseUpgrades and AddMiningDevice all go through AddWeaponByType; the last
 * two first ask the planet whether such upgrades are barred. Callers reach the list through
 * instance, which is set when the component is created.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Combat;

/// <summary>The upgrade branches that the player owns in this run: those of the base, the devices and each weapon.</summary>
public sealed class UpgradeManager : Component
{
    public static UpgradeManager instance = null!;

    public List<UpgradeBranchDataSO> currentGotBranchDataSOsList = [];
    public int weaponGotCount;

    public void AddWeaponByType(WeaponType type)
    {
        foreach (var branch in Content.LoadAll<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder))
        {
            // The Contains test lets a second weapon of the same type come in without doubling its
            // branches.
            if (branch.thisWeaponType == type && !currentGotBranchDataSOsList.Contains(branch))
                currentGotBranchDataSOsList.Add(branch);
        }
    }

    public void AddWeapon(WeaponDataSO? data)
    {
        if (data is null)
            return;

        AddWeaponByType(data.thisWeaponType);
        WeaponManager.instance.CheckWeapons();
        weaponGotCount++;
        WeaponDisplayPanel.instance.OrNull()?.SpawnContainers();
        BuffsPanel.instance.CheckBuffs();
        WeaponManager.instance.CheckWeapons();
    }

    public void GetBaseUpgrades()
    {
        if (!Battlefield.Planet.noBaseUpgrade)
            AddWeaponByType(WeaponType.Base);
    }

    public void AddMiningDevice(WeaponType type)
    {
        if (!Battlefield.Planet.noMiningDeviceUpgrade)
            AddWeaponByType(type);
    }

    protected override void OnCreate() => instance = this;
}
