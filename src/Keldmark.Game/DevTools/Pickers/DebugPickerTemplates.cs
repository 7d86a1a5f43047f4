using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

/// <summary>The layouts of the two developer pickers.</summary>
static class DebugPickerTemplates
{
    const float WeaponPitch = 160;
    const float RelicCardScale = 0.66f;
    const float RelicListWidth = 1740;

    [Template("Prefab/ui/debugAddWeaponPanel")]
    static SceneObject BuildWeaponPicker()
    {
        var root = AddPage("debugAddWeaponPanel", "pickAnyWeapon");
        var card = WeaponChooseTemplate.AddTile(root, new(WeaponPitch - 8));
        card.Owner.AnchoredPosition = new(-WeaponPitch * (DebugAddWeaponPanel.CardsPerRow - 1) / 2, 364);
        var picker = root.Add(new DebugAddWeaponPanel { containerPrefab = card, containerDistance = WeaponPitch });
        root.AddPageCloseButton(picker.CloseButtonClick);
        return root;
    }

    [Template("Prefab/ui/debugAddRelicPanel")]
    static SceneObject BuildRelicPicker()
    {
        var root = AddPage("debugAddRelicPanel", "pickAnyRelic");
        var list = root.AddChild("relicList").Place(0, -44, RelicListWidth, 950).AddScrollView();
        list.UnitsPerNotch = 140;
        list.VerticalBar = AddScrollbar(root);

        var grid = list.Content.AddChild("grid").Pin(Anchor.Top).Place(0, 0, RelicListWidth, 0);
        grid.Add(new GridLayout { CellSize = SupplyPanelParts.CardSize * RelicCardScale, Spacing = new(20), Padding = new(28) });
        var card = RelicChooseTemplate.AddCard(grid, RelicCardScale);
        var picker = root.Add(new DebugAddRelicPanel { relicChooseContainerPrefab = card });

        // The firing range shows this picker where the theme does not reach, so it brings its own X.
        var close = root.AddPageCloseButton(picker.CloseButtonClick).Owner;
        ReportCloseGlyph.Attach(close, close.Size.X);
        return root;
    }

    static SceneObject AddPage(string name, string titleKey)
    {
        var root = new SceneObject(name).Stretch();
        root.AddChild("backdrop").Stretch().AddImage(ReportUITheme.Backdrop, catchesPointer: true);
        root.AddChild("title").Place(0, 486, 1100, 60).AddMenuCaption(titleKey, 40, Color.White, bold: true);
        return root;
    }

    static UiScrollbar AddScrollbar(SceneObject root)
    {
        var track = root.AddChild("scrollbar").Place(RelicListWidth / 2 + 16, -44, 18, 950);
        track.AddImage(ReportUITheme.Inset, catchesPointer: true);
        var handle = track.AddChild("handle").Stretch();
        return track.Add(new UiScrollbar { Handle = handle, Face = handle.AddImage(ReportUITheme.Accent, catchesPointer: true) });
    }
}
