/*
 * Builds the scene objects of the relic upgrade dialog and wires them to an UpgradeRelicPanel on
 * the root. Build adds the panel component first, so that the cards, price text and buttons made
 * after it can be stored in its fields or bound to its click methods. The texts and the confirm
 * button's state are left for the panel's ShowPanel to fill in.
 */
using Keldmark4.Hud;
using Keldmark4.Settings;
using static Keldmark4.Hud.RelicDisplayContainer;

namespace Keldmark4.Title;

/// <summary>The relic level screen: the relic as it is and as it would be, above the price and two buttons.</summary>
static class UpgradeRelicTemplate
{
    public const string Path = "Prefab/ui/upgradeRelicPanel";

    /// <summary>
    /// Distance of each card's centre from the middle of the dialog; the current level uses it
    /// negated, which leaves the centre free for the arrow.
    /// </summary>
    const float CardX = 290;
    const float CardY = 40;

    [Template(Path)]
    static SceneObject Build()
    {
        var root = new SceneObject("upgradeRelicPanel").Stretch();
        var panel = root.Add<UpgradeRelicPanel>();
        root.AddChild("Report theme shade").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.8f), catchesPointer: true);

        var dialog = root.AddChild("dialogSurface").Place(0, 0, 1140, 940);
        dialog.AddImage(ReportUITheme.Surface);
        dialog.AddChild("titleText").Place(0, 408, 900, 64)
            .AddMenuCaption("relicLevelHeading", 44, ReportUITheme.Heading, bold: true);
        // The panel gives both cards the same relic with the same count, so the level type passed
        // here is what tells them apart.
        panel.relicDisplayContainerCurrentLevel = AddCard(dialog, LevelDataType.Current, -CardX);
        dialog.AddChild("arrowIcon").Place(0, CardY, 88, 88).AddIcon(Content.Art("ui/arrow")).Color = ReportUITheme.Accent;
        panel.relicDisplayContainerNextLevel = AddCard(dialog, LevelDataType.Next, CardX);
        panel.priceText = AddPrice(dialog);

        // A layout, so that the cancel button takes the middle when nothing is left to buy.
        var buttons = dialog.AddChild("buttons").Place(0, -386, 980, 84);
        buttons.Add(new RowLayout { Spacing = 48, Alignment = Anchor.Center });
        buttons.AddChild("cancelButton").Place(0, 0, 320, 84)
            .AddIconButton("ui/back", ReportUITheme.Accent, "relicLevelCancel", panel.CancelButtonClick);
        panel.confirmButton = buttons.AddChild("confirmButton").Place(0, 0, 320, 84)
            .AddIconButton("ui/check", ReportUITheme.Accent, "upgrade", panel.ConfirmButtonClick);
        return root;
    }

    static RelicDisplayContainer AddCard(SceneObject dialog, LevelDataType level, float x)
    {
        var card = RelicCellTemplates.Level(dialog, level);
        card.Owner.AnchoredPosition = new(x, CardY);
        return card;
    }

    static UiText AddPrice(SceneObject dialog)
    {
        var row = dialog.AddChild("cost").Place(0, -276, 980, 68);
        row.Add(new RowLayout { Spacing = 14, Alignment = Anchor.Center, ControlWidth = true });
        var trophy = row.AddChild("icon").Place(0, 0, 64, 64);
        // Taken from the panel, so the icon shown is that of the ore actually spent.
        trophy.AddIcon(UpgradeRelicPanel.Trophy.oreIcon);
        // The row controls its children's widths, so the icon has to ask for its 64 units.
        trophy.Add(new LayoutItem { PreferredWidth = 64 });

        var price = row.AddChild("priceText").Place(0, 0, 800, 68).AddText("", 38, Color.White, bold: true).BestFit(20);
        // Without wrapping, the longer line for too few trophies stays on one line and shrinks,
        // down to size 20.
        price.Wrap = false;
        return price;
    }
}
