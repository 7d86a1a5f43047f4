/*
 * Replaces the damage-family legend with filter buttons and shows only the weapon cards that match
 * the chosen one. Build finds the WeaponPanel above, widens its list and makes the buttons;
 * Refresh reads that panel's containerList to switch cards and update counts. Select and
 * WeaponPanel.RefreshLibrary both end in Refresh.
 */
using Keldmark4.Core;
using Keldmark4.Waves;
using static Keldmark4.Combat.Bullet;

namespace Keldmark4.Title;

/// <summary>The weapon catalog's column of damage-family filters.</summary>
public sealed class BulletTypeDisplayPanel : Component
{
    const float RightMargin = 210;

    /// <summary>
    /// A filter number indexes both this array and colors, so the two must keep the same order.
    /// </summary>
    static readonly BulletType[] types =
        [BulletType.Bullet, BulletType.Energy, BulletType.Mechanical, BulletType.BioChamical, BulletType.Explosive];

    static readonly Color[] colors = Palette.Title.CatalogFilters;

    public BulletTypeDisplayContainer bulletTypeDisplayContainerPrefab = null!;
    public List<CatalogFilterButton> filters = [];
    public int selection = CatalogFilterButton.All;

    WeaponPanel? owner;
    UiScrollView? scroll;

    public static bool Chinese => Bilingual.IsChineseOrUnset;

    public void Build()
    {
        // A second call would add another column. If no owner was found, filters stays empty and a
        // later call can try again.
        if (filters.Count > 0)
            return;

        owner = Owner.GetAbove<WeaponPanel>();
        if (owner is null)
            return;

        HideLegend();
        scroll = owner.containerPrefab.Owner.GetAbove<UiScrollView>();
        if (scroll?.Owner is { } list)
        {
            // Only the horizontal anchors and offsets change, making room for the column on the
            // left; the vertical ones are kept.
            list.Stretch(
                list.AnchorMin.WithX(0),
                list.AnchorMax.WithX(1),
                list.OffsetMin.WithX(CatalogFilterButton.ColumnRoom),
                list.OffsetMax.WithX(-RightMargin));
        }

        filters = CatalogFilterButton.BuildColumn(Owner, types.Length, Select);
    }

    public void Refresh()
    {
        if (filters.Count == 0 || !owner.Exists())
            return;

        // Cards without a weapon are neither switched nor counted.
        var cells = owner.containerList.FindAll(cell => cell.Exists() && cell.weaponDataSO is not null);
        foreach (var cell in cells)
            cell.Owner.SetActive(Passes(cell, selection));

        foreach (var (index, button) in filters.Index())
        {
            // The first button stands for all weapons, so index 0 gives filter -1 and index 2
            // gives filter 1, Energy.
            var filter = index - 1;
            var (label, color) = filter < 0
                ? (Chinese ? "全部" : "All", Color.White)
                : (types[filter].DisplayName(), colors[filter]);
            // Counts cover hidden cards too, so they do not depend on the current selection.
            button.Refresh(label, cells.Count(cell => Passes(cell, filter)), color, filter == selection, Chinese);
        }
    }

    /// <summary>
    /// Does nothing until Build has made the buttons; it matters when the panel is shown again.
    /// </summary>
    protected override void OnEnable() => Refresh();

    protected override void OnFirstFrame()
    {
        Build();
        Refresh();
    }

    static bool Passes(WeaponDisplayContainer cell, int filter) =>
        filter < 0 || cell.weaponDataSO?.thisBulletType == types[filter];

    void HideLegend()
    {
        bulletTypeDisplayContainerPrefab.Owner.SetActive(false);
        foreach (var legend in Owner.AllBelow<BulletTypeDisplayContainer>(includeInactive: true))
            legend.Owner.SetActive(false);
        Owner.Get<LayoutGroup>()?.Enabled = false;
    }

    void Select(int filter)
    {
        selection = filter;
        Refresh();
        CatalogFilterButton.Rewind(scroll);
    }
}
