using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Title;

/// <summary>Builds the pages of the relic library and the weapon catalog. Each adds
/// its filter column when first opened.</summary>
static class CollectionPages
{
    const float Margin = 28;
    const float HeadingRoom = 116;
    const float OreStripRoom = 268;
    const float ScrollbarRoom = 28;
    const float WheelStep = 150;

    public static LibraryPanel BuildLibrary(TitleCanvas title)
    {
        var page = AddPage(title, "libraryPanel", "relicLibrary");
        var list = AddList(page.AddChild("relicList").Stretch(new Edges(Margin, Margin, OreStripRoom, HeadingRoom)));
        list.Content.Add(new GridLayout { CellSize = new(300, RelicCellTemplates.LibraryHeight) });

        var counter = page.AddChild("banSurface").Pin(Anchor.Left).Place(Margin + 12, 302, 218, 104);
        counter.AddImage(ReportUITheme.Surface);
        counter.AddChild("icon").Place(-60, 0, 52, 52).AddIcon(Content.Art("ui/ban")).Color = new(1, 0.42f, 0.34f);
        return page.Add(new LibraryPanel
        {
            containerPrefab = RelicCellTemplates.Library(list.Content),
            banRelicCountText = counter.AddChild("banRelicCountText").Place(42, 0, 124, 88)
                .AddText("", 30, ReportUITheme.Ink, Anchor.Left, bold: true).BestFit(18),
        });
    }

    public static WeaponPanel BuildCatalog(TitleCanvas title)
    {
        var page = AddPage(title, "weaponPanel", "weaponDisplay");
        var list = AddList(page.AddChild("weaponList").Stretch(new Edges(Margin, Margin, Margin, HeadingRoom)));
        list.Content.Add(
            new GridLayout { CellSize = new(332, 440), Spacing = new(20, 24), Padding = new(16), Alignment = Anchor.Top });
        list.Content.Add(new SizeFitter { FitHeight = true });
        AddScrollbar(list);

        var families = page.AddChild("damageFamilies");
        families.Add(
            new BulletTypeDisplayPanel { bulletTypeDisplayContainerPrefab = BulletTypeDisplayContainer.Build(families) });
        return page.Add(new WeaponPanel { containerPrefab = BuildWeaponCell(list.Content) });
    }

    public static void AddScrollbar(UiScrollView list)
    {
        list.Viewport.Stretch(new Edges(0, 0, ScrollbarRoom, 0));
        ReportLogScrollbar.Attach(list);
    }

    static SceneObject AddPage(TitleCanvas title, string name, string headingKey)
    {
        var page = title.Owner.AddChild(name).Stretch().Inactive();
        page.AddChild("bg").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.7f), catchesPointer: true);
        page.AddChild("titleText").Pin(Anchor.Top).Place(0, -26, 900, 70)
            .AddMenuCaption(headingKey, 48, ReportUITheme.Heading, bold: true);
        page.AddPageCloseButton(title.BackButtonClick);
        return page;
    }

    static UiScrollView AddList(SceneObject area)
    {
        var list = area.AddScrollView();
        list.UnitsPerNotch = WheelStep;
        return list;
    }

    static WeaponDisplayContainer BuildWeaponCell(SceneObject list)
    {
        const float iconY = 116;
        const float ruleY = 22;

        var card = list.AddChild("weaponCard").Inactive();
        var cell = card.Add(new WeaponDisplayContainer
        {
            containerImage = card.AddImage(Color.White, Content.Art("ui/weaponFrameA"), catchesPointer: true),
            face = OfferCardFace.AddTo(card, iconY, ruleY),
            iconImage = OfferCardFace.AddIcon(card, iconY, 170),
            contentText = card.AddChild("contentText").Place(0, -97, 296, 212)
                .AddText("", 21, ReportUITheme.Ink, Anchor.Top).BestFit(12),
        });

        var family = card.AddChild("familyBadge").Pin(Anchor.TopLeft, Anchor.Center).Place(48, -48, 56, 56);
        family.AddImage(ReportUITheme.Inset, Content.Art("ui/circle"));
        family.AddChild("rim").Stretch().AddImage(ReportUITheme.Border, Content.Art("ui/circleOutline"));
        cell.weaponTypeImage = family.AddChild("familyIcon").Stretch(6).AddIcon(null);
        card.Add<RemindContainer>().thisRemindType = RemindContainer.RemindType.WeaponContainer;
        return cell;
    }
}
