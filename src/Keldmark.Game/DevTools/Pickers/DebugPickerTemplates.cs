/*
 * Builds the object trees from which the weapon and relic pickers are spawned by template path.
 * Both start from the same full-screen page and end with the same close button. In between, each
 * gets one template card, which its picker component later hides and clones for every item. Card
 * sizes and distances set here must agree with the arithmetic in those components.
 */
using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

/// <summary>The layouts of the two developer pickers.</summary>
static class DebugPickerTemplates
{
    const float WeaponPitch = 154;
    const float RelicCardScale = 0.66f;
    const float ScrollbarWidth = 18;

    static readonly Edges RelicListMargins = new(90, 20, 90, 110);

    [Template("Prefab/ui/debugAddWeaponPanel")]
    static SceneObject BuildWeaponPicker()
    {
        var root = AddPage("debugAddWeaponPanel", "pickAnyWeapon");
        // The tile is 154 - 8 = 146 units wide, which leaves a gap of 8 between neighbours.
        var card = WeaponChooseTemplate.AddTile(root, new(WeaponPitch - 8));
        // This is the place of the first card; the picker shifts its clones from here. Seven
        // columns span 6 * 154 = 924 units, so starting at -462 centres the row.
        card.Owner.AnchoredPosition = new(-WeaponPitch * (DebugAddWeaponPanel.CardsPerRow - 1) / 2, 328);
        var picker = root.Add(new DebugAddWeaponPanel { containerPrefab = card, containerDistance = WeaponPitch });
        AddCloseButton(root, picker.CloseButtonClick);
        return root;
    }

    [Template("Prefab/ui/debugAddRelicPanel")]
    static SceneObject BuildRelicPicker()
    {
        var root = AddPage("debugAddRelicPanel", "pickAnyRelic");
        var list = root.AddChild("relicList").Stretch(RelicListMargins).AddScrollView();
        list.UnitsPerNotch = 140;
        list.VerticalBar = AddScrollbar(list.Owner);

        var grid = list.Content.AddChild("grid").Pin(Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight);
        // The picker finds this grid as the card's parent and needs its layout for measures. The
        // cell uses the same scale as the card below, so change both together.
        grid.Add(new GridLayout { CellSize = SupplyPanelParts.CardSize * RelicCardScale, Spacing = new(20), Padding = new(28) });
        var card = RelicChooseTemplate.AddCard(grid, RelicCardScale);
        var picker = root.Add(new DebugAddRelicPanel { relicChooseContainerPrefab = card });
        AddCloseButton(root, picker.CloseButtonClick);
        return root;
    }

    static SceneObject AddPage(string name, string titleKey)
    {
        var root = new SceneObject(name).Stretch();
        // Catches the pointer so that clicks beside the cards do not reach what lies behind the
        // page.
        root.AddChild("backdrop").Stretch().AddImage(ReportUITheme.Backdrop, catchesPointer: true);
        root.AddChild("title").Pin(Anchor.Top).Place(0, -24, 800, 60).AddMenuCaption(titleKey, 40, Color.White, bold: true);
        return root;
    }

    static void AddCloseButton(SceneObject root, Action handler)
    {
        // On the left, because the auto-play switch covers the usual corner.
        var close = root.AddPageCloseButton(handler).Owner.Pin(Anchor.TopLeft, Anchor.Center);
        close.AnchoredPosition = new(60, -60);

        // The firing range shows the relic picker where the theme does not reach, so the X cannot be left to it.
        ReportCloseGlyph.Attach(close, close.Size.X);
    }

    static UiScrollbar AddScrollbar(SceneObject list)
    {
        var track = list.AddChild("scrollbar").Stretch(Anchor.BottomRight, Anchor.TopRight, Vector2.Zero, new(ScrollbarWidth, 0));
        track.AddImage(ReportUITheme.Inset, catchesPointer: true);
        var handle = track.AddChild("handle").Stretch();
        // The handle's image is its face as well as the part that takes the pointer for dragging.
        return track.Add(new UiScrollbar { Handle = handle, Face = handle.AddImage(ReportUITheme.Accent, catchesPointer: true) });
    }
}
