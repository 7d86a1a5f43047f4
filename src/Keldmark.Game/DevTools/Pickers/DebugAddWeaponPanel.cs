using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

/// <summary>The developer's picker of any weapon. It stays open, so that several can be added in a row.</summary>
public sealed class DebugAddWeaponPanel : Component
{
    public const int CardsPerRow = 7;

    public WeaponChooseContainer containerPrefab = null!;
    public List<WeaponChooseContainer> containerList = [];

    /// <summary>In canvas units, so that the cards keep their places in a window of any size.</summary>
    public float containerDistance = 200;

    public void ChooseContainer(WeaponChooseContainer? container)
    {
        if (container.OrNull()?.currentWeaponDataSO is not { } weapon)
            return;

        UpgradeManager.instance.AddWeapon(weapon);
        GameManager.instance.EventOver();
        GameManager.instance.AddWeapon();
    }

    public void CloseButtonClick()
    {
        Owner.Destroy();
        GameManager.instance.EventOver();
    }

    protected override void OnFirstFrame()
    {
        containerPrefab.Owner.SetActive(false);
        SpawnContainers();
    }

    void SpawnContainers()
    {
        foreach (var card in containerList)
            card.OrNull()?.Owner.Destroy();
        containerList = [];

        foreach (var weapon in Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder))
        {
            var card = containerPrefab.Clone(containerPrefab.Owner.Parent);
            card.Owner.SetActive(true);
            card.SetWeaponDataSO(weapon);
            containerList.Add(card);
        }

        SortContainers();
    }

    void SortContainers()
    {
        foreach (var (index, card) in containerList.Index())
        {
            var (row, column) = Math.DivRem(index, CardsPerRow);
            card.Owner.LocalPosition += containerDistance * new Vector2(column, -row);
        }
    }
}
