/*
 * Keeps one button per catalogue weapon for the whole session; filtering only hides, shows and
 * repositions them. BuildArsenal needs the catalogue loaded, creates the filter buttons and the
 * weapon buttons, and then applies the "all" filter to set the first layout. Weapon clicks go to
 * ToggleWeapon, and the equipped colours are painted separately from the filter colours.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.DevTools;

// The list of all weapons along the left edge, with its filters by damage family.
public sealed partial class TrainingRange
{
    const int AllFamilies = -1;
    const int FiltersPerRow = 3;
    const int WeaponsPerRow = 2;
    const float WeaponRowPitch = 116;

    /// <summary>
    /// A button's place in this list is its filter number plus one, as "all" is -1.
    /// </summary>
    readonly List<UiButton> typeFilters = [];
    /// <summary>
    /// Needs an entry for each weapon in Catalog, since FilterWeapons indexes it without a check.
    /// </summary>
    readonly Dictionary<WeaponDataSO, UiButton> choices = [];
    SceneObject? arsenalContent;
    UiScrollView arsenalScroll = null!;

    /// <summary>Shows the weapons of one damage family, given by its number, or of all for -1.</summary>
    public void FilterWeapons(int filter)
    {
        // Numbers outside the families are ignored, as is a call before the list is built.
        if (filter < AllFamilies || filter > (int)Bullet.BulletType.Explosive || !arsenalContent.Exists())
            return;

        var shown = 0;
        foreach (var weapon in Catalog)
        {
            var card = choices[weapon].Owner;
            card.SetActive(filter == AllFamilies || filter == (int)weapon.thisBulletType);
            // Only visible cards use up a cell, so the filtered list closes its gaps and keeps
            // catalogue order.
            if (card.ActiveSelf)
                card.AnchoredPosition = WeaponCell(shown++);
        }

        // An odd last weapon still needs a row: 5 shown gives 2.5, rounded up to 3 rows and a
        // height of 348.
        arsenalContent.SizeDelta = new(0, WeaponRowPitch * Calc.CeilToInt(shown / (float)WeaponsPerRow));
        // Leftover scrolling would carry the shorter list away from the top again.
        arsenalScroll.StopMoving();
        arsenalContent.AnchoredPosition = Vector2.Zero;
        arsenalScroll.ScrollToTop();
        foreach (var (i, button) in typeFilters.Index())
            Paint(button,
                i + AllFamilies == filter ? Palette.DevTools.TrainingRangeSelected : Palette.DevTools.TrainingRangeButton);
    }

    /// <summary>
    /// Fills rows from left to right: place 3 is column 1 of row 1, so its centre is (306, -171).
    /// </summary>
    static Vector2 WeaponCell(int place) =>
        new(102 + 204 * (place % WeaponsPerRow), -55 - WeaponRowPitch * (place / WeaponsPerRow));

    void BuildArsenal(SceneObject canvas)
    {
        var arsenal = canvas.Box("Arsenal", Vector2.Zero, Vector2.Zero, Palette.DevTools.TrainingRangeArsenal);
        arsenal.Pivot = Anchor.Left;
        arsenal.Stretch(Anchor.BottomLeft, Anchor.TopLeft).Place(0, 0, 440, 0);
        PlacedLabel(arsenal, L("武器库  ·  点击装备 / 卸下", "ARSENAL · TAP TO EQUIP"), 26, 220, -44, 420, 68);
        BuildFilters(arsenal);

        var list = arsenal.Box(
            "Weapon list", Vector2.Zero, Vector2.Zero, Palette.DevTools.WeaponList).Stretch(new Edges(12, 18, 12, 226));
        arsenalScroll = MakeScroll(list, "Weapons", horizontal: false);
        arsenalContent = arsenalScroll.Content;
        // The buttons must all exist before FilterWeapons looks them up.
        foreach (var (i, weapon) in Catalog.Index())
            choices[weapon] = BuildWeaponButton(arsenalContent, weapon, WeaponCell(i));
        FilterWeapons(AllFamilies);
    }

    void BuildFilters(SceneObject arsenal)
    {
        // The order matters: after "all", each caption's position minus one is compared with the
        // number of the bullet type.
        string[] captions =
            [L("全部", "ALL"), L("子弹", "BULLET"), L("能量", "ENERGY"), L("机械", "MECH"), L("生化", "BIO"), L("爆炸", "EXPLOSIVE")];
        foreach (var (i, caption) in captions.Index())
        {
            // Caption 4 falls in row 1, column 1, which puts its centre at (220, -180).
            var (row, column) = Math.DivRem(i, FiltersPerRow);
            var filter = i + AllFamilies;
            var button = MakeButton(arsenal, caption, 80 + 140 * column, -112 - 68 * row, 132, 60, () => FilterWeapons(filter));
            CaptionOf(button).FontSize = 21;
            typeFilters.Add(button);
        }
    }

    UiButton BuildWeaponButton(SceneObject list, WeaponDataSO weapon, Vector2 cell)
    {
        var button = MakeButton(list, Name(weapon), cell.X, cell.Y, 196, 106, () => ToggleWeapon(weapon));
        CaptionOf(button).BestFit(14, 21).Owner.Stretch(new Edges(8, 4, 8, 55));
        button.Owner.AddChild("Icon").Place(0, 23, 48, 48).AddIcon(weapon.weaponIconFixed ?? weapon.weaponIcon);
        return button;
    }

    void MarkEquippedWeapons()
    {
        foreach (var (weapon, button) in choices)
            Paint(button,
                Equipped.Contains(weapon) ? Palette.DevTools.TrainingRangeEquipped : Palette.DevTools.TrainingRangeButton);
    }
}
