/*
 * Fills the weapon catalog with one card per weapon, cloned from containerPrefab. RefreshLibrary
 * spawns the cards when there are none and otherwise binds the existing ones again, so running on
 * both enabling and the first frame makes no duplicates.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Title;

/// <summary>The weapon catalog: every weapon as a card, from the commonest to the rarest.</summary>
public sealed class WeaponPanel : Component
{
    public WeaponDisplayContainer containerPrefab = null!;
    public List<WeaponDisplayContainer> containerList = [];

    public void RefreshLibrary()
    {
        if (containerList.Count == 0)
            SpawnContainers();
        else
            RebindContainers();

        // Comes last because the filters count and switch the cards in containerList.
        Owner.GetBelow<BulletTypeDisplayPanel>(includeInactive: true)?.Refresh();
    }

    public void SpawnContainers()
    {
        containerList.DestroyAll();
        containerPrefab.Owner.SetActive(false);
        // OrderBy is stable, so weapons of equal level keep their loading order.
        foreach (var weapon in Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder).OrderBy(weapon => weapon.weaponLevel))
        {
            var cell = containerPrefab.CloneBeside();
            // The template has just been switched off, so its copy must be switched on.
            cell.Owner.SetActive(true);
            cell.SetWeaponDataSO(weapon);
            containerList.Add(cell);
        }
    }

    protected override void OnEnable() => RefreshLibrary();

    protected override void OnFirstFrame() => RefreshLibrary();

    void RebindContainers()
    {
        foreach (var cell in containerList)
        {
            if (cell.Exists() && cell.weaponDataSO is { } weapon)
                cell.SetWeaponDataSO(weapon);
        }
    }
}
