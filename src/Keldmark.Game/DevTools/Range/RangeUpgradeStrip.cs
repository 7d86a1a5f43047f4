/*
 * Builds the bottom strip from nothing on each Draw: the old window is discarded, the selection is
 * checked against the equipped list, and tabs and cards are created from the present levels.
 * Nothing is updated in place, so a tab click stores the selection and asks the range for a
 * redraw, while a card click hands the line's index to the range, which checks it and raises the
 * level. The range's loadout code also writes the selection.
 */
using Keldmark4.Core;
using static Keldmark4.DevTools.TrainingRange;

namespace Keldmark4.DevTools;

/// <summary>
/// The firing range's strip along the bottom: a tab for each equipped weapon, and a card for each line of the selected
/// one. It is built anew whenever the loadout or a level changes.
/// </summary>
public sealed class RangeUpgradeStrip(TrainingRange range)
{
    const float CardPitch = 334;

    SceneObject? upgradeWindow;

    /// <summary>The weapon whose lines the strip shows; the first equipped one when it is unset or no longer equipped.</summary>
    public WeaponDataSO? selectedUpgradeWeapon;

    List<WeaponDataSO> Equipped => range.Equipped;

    /// <summary>Builds the strip anew.</summary>
    public void Draw()
    {
        if (!range.ui.Exists())
            return;
        // Discard also deactivates the old window, since destruction waits for the end of the
        // frame and both strips would otherwise show until then.
        if (upgradeWindow.Exists())
            Discard(upgradeWindow);

        var strip = upgradeWindow = range.ui.Box(
            "Inline weapon property upgrades", Vector2.Zero, Vector2.Zero, Palette.DevTools.UpgradeStrip);
        strip.Pivot = Anchor.Bottom;
        strip.Stretch(Anchor.BottomLeft, Anchor.BottomRight, new(StripLeft, StripMargin), new(-StripMargin, 266));
        var heading = L("武器属性 · 免费升级 · 仅本次靶场生效", "WEAPON STATS · FREE · THIS SESSION ONLY");
        PlacedLabel(strip, heading, 22, 470, -22, 920, 36);

        // Unequipping can leave the selection pointing at a weapon that is gone. With nothing
        // equipped the fallback yields null, which leads to the hint below.
        if (selectedUpgradeWeapon is null || !Equipped.Contains(selectedUpgradeWeapon))
            selectedUpgradeWeapon = Equipped.FirstOrDefault();
        if (selectedUpgradeWeapon is null)
        {
            var hint = L("从左侧装备武器，即可在这里直接升级", "Equip weapons on the left to upgrade here.");
            PlacedLabel(strip, hint, 25, 470, -140, 920, 80);
            return;
        }

        DrawWeaponTabs(strip);
        DrawCards(strip, selectedUpgradeWeapon);
    }

    void DrawWeaponTabs(SceneObject strip)
    {
        foreach (var (i, weapon) in Equipped.Index())
        {
            // Tabs are 158 wide at a pitch of 168, leaving gaps of 10: the centres lie at 91, 259,
            // 427 and so on.
            var tab = MakeButton(strip, Name(weapon), 91 + 168 * i, -72, 158, 62, () => SelectUpgradeWeapon(weapon));
            CaptionOf(tab).BestFit(15, 22).Owner.Stretch(4);
            Paint(tab,
                weapon == selectedUpgradeWeapon ? Palette.DevTools.TrainingRangeSelected : Palette.DevTools.TrainingRangeButton);
        }
    }

    void SelectUpgradeWeapon(WeaponDataSO weapon)
    {
        selectedUpgradeWeapon = weapon;
        range.DrawWeaponUpgrades();
    }

    void DrawCards(SceneObject strip, WeaponDataSO weapon)
    {
        var list = strip.Box(
            "Property scroll", Vector2.Zero, Vector2.Zero, Palette.DevTools.CardList).Stretch(new Edges(12, 10, 12, 112));
        var cards = MakeScroll(list, "Properties", horizontal: true).Content;
        // The branch is looked up among the owned ones, so a weapon without one gets an empty
        // list.
        if (range.WeaponUpgradeBranch(weapon) is not { } branch)
            return;

        // The index counts skipped lines too, because UpgradeWeaponProperty looks the line up in
        // this same unfiltered list.
        foreach (var (index, line) in branch.upgradeBranches.Index())
        {
            if (IsUpgradable(line))
                DrawCard(cards, branch, index);
        }

        cards.SizeDelta = new(CardPitch * cards.Children.Count, 0);
    }

    void DrawCard(SceneObject cards, UpgradeBranchDataSO branch, int index)
    {
        var line = branch.upgradeBranches[index];
        var key = UpgradeKey(branch.thisWeaponType, line);
        var level = DataManager.instance.GetLevel(key);
        var maximum = MaximumLevel(line);
        // Counted before this card is added, so the centres run 162, 496, 830, and skipped lines
        // leave no hole.
        var x = 162 + CardPitch * cards.Children.Count;

        var card = Place(
            cards.Box(key, Vector2.Zero, Vector2.Zero, Palette.DevTools.TrainingRangeCard), x, 0, 324, 118, Anchor.Left);
        var text = $"{line.GetDesc()}  Lv.{level}/{maximum}\n{line.GetUpgradeString(branch, level)}";
        PlacedLabel(card, text, 21, 104, -59, 204, 106).BestFit(15);

        var canRise = level < maximum;
        var caption = canRise ? L("升级 +", "UP +") : L("已满级", "MAX");
        // The weapon is read at the click but the index is fixed here, so a change of selection
        // must be followed by a redraw.
        var button = MakeButton(
            card, caption, 264, -59, 104, 88, () => range.UpgradeWeaponProperty(selectedUpgradeWeapon, index));
        button.Interactable = canRise;
        Paint(button, canRise ? Palette.DevTools.TrainingRangeUpgradable : Palette.DevTools.TrainingRangeMaxed);
    }
}
