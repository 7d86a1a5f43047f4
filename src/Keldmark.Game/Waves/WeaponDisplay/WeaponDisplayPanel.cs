/*
 * Keeps one cell for each owned weapon branch and links it with the weapons of its type.
 * SpawnContainers rebuilds the whole row, first on the first frame, and SortContainers then
 * centres it. The link runs both ways: the cell reads its weapon's timers, and the weapon can
 * reach its cell.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The row of owned weapons. It stays invisible, but the weapons keep their cells up to date.</summary>
public sealed class WeaponDisplayPanel : Component
{
    public static WeaponDisplayPanel instance = null!;

    public WeaponDisplayContainer containerPrefab = null!;
    public List<WeaponDisplayContainer> containerList = [];
    public float containerDistance = 200;

    protected override int ExecutionOrder => Hud.HudOrder.BeforeRunController;

    public void SpawnContainers()
    {
        // A cell may already have been destroyed elsewhere, so each is checked before it is
        // removed.
        foreach (var cell in containerList)
            cell.OrNull()?.Owner.Destroy();
        containerList = [];
        containerPrefab.Owner.SetActive(false);

        foreach (var branch in UpgradeManager.instance.currentGotBranchDataSOsList)
        {
            if (branch.thisUpgradeBranchType != UpgradeBranchType.Weapon)
                continue;

            var cell = containerPrefab.Clone(Owner);
            cell.Owner.SetActive(true);
            cell.SetUpgradeBranchDataSO(branch);
            containerList.Add(cell);
            Link(cell, branch.thisWeaponType);
        }

        SortContainers();
    }

    public void SortContainers()
    {
        // The row is centred on zero: four cells at a distance of 200 stand at -300, -100, 100 and
        // 300, and a single one at 0.
        foreach (var (index, cell) in containerList.Index())
            cell.Owner.LocalPosition = new(containerDistance * (index - (containerList.Count - 1) / 2f), 0);
    }

    protected override void OnCreate()
    {
        instance = this;
        var group = Owner.GetOrAdd<UiGroup>();
        // Transparency hides the row while its objects stay active, so the cells' physics steps go
        // on running.
        group.Alpha = 0;
        group.Interactable = group.BlocksPointer = false;
    }

    protected override void OnFirstFrame() => SpawnContainers();

    static void Link(WeaponDisplayContainer cell, WeaponType type)
    {
        // If several weapons share the type, all of them point to this cell, but the cell follows
        // the last one in the list.
        foreach (var weapon in WeaponManager.instance.weaponsList.Where(weapon => weapon.currentWeaponType == type))
        {
            cell.weaponBase = weapon;
            weapon.weaponDisplayContainer = cell;
        }
    }
}
