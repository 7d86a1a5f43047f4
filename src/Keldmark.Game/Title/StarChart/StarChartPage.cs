/*
 * Lays out the planet choice as a tree of objects and hands the widgets to a LevelChoosePanel
 * through its fields. Build adds the nebula, the list view with its cell template, then the card
 * with the planet, the ores and the tiers, and last the two buttons. The cell, ore and tier
 * objects are made inactive, as they are prefabs for the panel and not entries to be seen.
 * StarChartNavigation later climbs from the cell template to the list view and takes over its
 * place and size.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>Builds the planet choice. The chart adds itself on the left; the left corners are kept for other entries.</summary>
static class StarChartPage
{
    const float ColumnWidth = 526;
    /// <summary>
    /// The card is 570 wide around this centre and so begins at 567 - 285 = 282. The chart ends at
    /// -128 + 400 = 272, which leaves ten units between them; widening either means moving the
    /// other.
    /// </summary>
    const float ColumnX = 567;

    // Between the planet card and the strip at the left edge, where the leaderboard and the checkpoint picker stand.
    const float ChartX = -128;
    const float ChartWidth = 800;

    public static LevelChoosePanel Build(TitleCanvas title)
    {
        // The page is still inactive when Build returns, so the panel's fields are filled before
        // it is first shown.
        var page = title.Owner.AddChild("levelChoosePanel").Stretch().Inactive();
        var panel = page.Add<LevelChoosePanel>();
        AddNebula(page);
        // The template has to sit inside the list view, because the chart looks for the scroll
        // view among the objects above it.
        panel.containerPrefab = NodeTemplate(AddListView(page));
        panel.selectBox = page.AddChild("selectBox").Place(0, 0, 160, 160).Inactive().AddIcon(Content.Art("ui/selectBox"));
        panel.arrow = page.AddChild("arrow").Place(0, 0, 48, 48).Inactive().AddIcon(Content.Art("ui/arrow"));

        var card = page.AddChild("Report theme planet card").Place(ColumnX, 0, 570, 1020);
        card.AddImage(Color.White, Content.Art("ui/menuPlate"));
        AddPlanet(card, panel);
        AddOres(card, panel);
        AddTiers(card, panel);

        var go = page.AddChild("goButton").Place(ColumnX, -434, ColumnWidth, 108).AddMainButton("chartGo", title.GoButtonClick);
        go.Owner.Add<RemindContainer>().thisRemindType = RemindContainer.RemindType.SetOff;
        page.AddPageCloseButton(title.BackButtonClick);
        return panel;
    }

    /// <summary>Lights the map from behind, so that locked planets stand out as black silhouettes.</summary>
    static void AddNebula(SceneObject page)
    {
        var nebula = page.AddChild("Report theme nebula").Stretch();
        var glow = Content.Art("ui/softGlow");
        nebula.AddChild("violet").Place(-640, 230, 1700, 1400).AddImage(new(0.36f, 0.16f, 0.56f, 0.42f), glow);
        nebula.AddChild("blue").Place(-170, 0, 2200, 1800).AddImage(new(0.1f, 0.24f, 0.5f, 0.5f), glow);
        nebula.AddChild("teal").Place(130, -260, 1400, 1200).AddImage(new(0.05f, 0.4f, 0.46f, 0.34f), glow);

        // These rules mark the edges at which the map is cut off.
        nebula.AddChild("rule").Place(ChartX, 338, ChartWidth - 32, 2).AddImage(ReportUITheme.Accent.WithAlpha(0.25f));
        // Both heights follow from the list view and the chart's MapInsets: 37 + 408 - 108 = 337
        // at the top and 37 - 408 + 54 = -317 at the bottom, each one unit inside its rule. A
        // change to either has to be carried over to the rules, and the 32 taken off the width is
        // the two side insets of 16.
        nebula.AddChild("rule").Place(ChartX, -318, ChartWidth - 32, 2).AddImage(ReportUITheme.Accent.WithAlpha(0.25f));
    }

    /// <summary>Holds the nodes until the chart takes them over, and with them this view's place and size.</summary>
    static SceneObject AddListView(SceneObject page)
    {
        var view = page.AddChild("listView").Place(ChartX, 37, ChartWidth, 816);
        var content = view.AddChild("content").Stretch();
        view.Add(new UiScrollView { Viewport = view, Content = content });
        return content;
    }

    static LevelDataContainer NodeTemplate(SceneObject list)
    {
        // These sizes hold only in the list. The chart resizes an adopted node to 130, or 190 for
        // an endless planet, and fits its icon to 86 or 140.
        var node = list.AddChild("levelDataContainer").Place(0, 0, 160, 160).Inactive();
        var cell = node.Add(new LevelDataContainer
        {
            containerImage = node.AddImage(Color.White, Content.Art("ui/circle"), catchesPointer: true),
            iconImage = node.AddChild("icon").AddIcon(null),
            descText = node.AddChild("descText").Place(0, -100, 200, 30).Inactive().AddText("", 18, Color.White),
            levelIndexText = node.AddChild("levelIndexText").Place(0, 96, 100, 36).AddText("", 26, Color.White),
            recordText = node.AddChild("recordText").Place(0, -130, 200, 30).AddText("", 18, Color.White),
            starPrefab = node.AddChild("star").Place(0, -80, 30, 30).AddIcon(Content.Art("ui/star")),
        });
        node.Add<RemindContainer>().thisRemindType = RemindContainer.RemindType.LevelContainer;
        return cell;
    }

    static void AddPlanet(SceneObject card, LevelChoosePanel panel)
    {
        card.AddChild("halo").Place(0, 300, 560, 416).AddImage(ReportUITheme.Accent.WithAlpha(0.25f), Content.Art("ui/softGlow"));
        var picture = card.AddChild("planetPicture").Place(0, 300, 400, 400);
        // The drift sits on the picture alone; the halo is a sibling, so it stays still behind it.
        picture.Add(new IdleDrift { rise = 4, sway = 3, period = 9 });
        panel.planetBgImage = picture.AddIcon(null);
        panel.currentPlanetDescText = card.AddChild("description").Place(0, 24, ColumnWidth, 168)
            .AddText("", 24, ReportUITheme.Ink).BestFit(15);
    }

    static void AddOres(SceneObject card, LevelChoosePanel panel)
    {
        AddSectionHeading(card, "chartOres", -84);

        // The row gives way when a planet has more ores than fit at full width.
        var row = card.AddChild("ores").Place(0, -150, ColumnWidth, 92);
        row.Add(new RowLayout { Alignment = Anchor.Center, ControlWidth = true });
        var cell = row.AddChild("oreDropChanceContainer").Place(0, 0, 96, 92).Inactive();
        // Five cells fit the row at this width, 5 × 96 = 480 of 526. Ten get about 52 each, which
        // still holds the 60 unit icon once it is scaled by 0.82 to 49.
        cell.Add<LayoutItem>().PreferredWidth = 96;
        panel.oreDropChanceContainerPrefab = cell.Add(new OreDropChanceContainer
        {
            iconImage = cell.AddChild("icon").Place(0, 15, 60, 60).AddIcon(null),
            contentText = cell.AddChild("share").Stretch(new Edges(0, 0, 0, 62)).AddText("", 22, ReportUITheme.Ink).BestFit(12),
        });

        // Small enough that the endless planet's ten ores do not touch.
        panel.oreDropChanceContainerPrefab.iconImage.Owner.SetScale(0.82f);
    }

    static void AddTiers(SceneObject card, LevelChoosePanel panel)
    {
        AddSectionHeading(card, "chartDifficulty", -220);

        var row = card.AddChild("tiers").Place(0, -282, ColumnWidth, 72);
        // This row does not control widths, so its cells keep their size. Three tiers take 3 × 164
        // + 2 × 16 = 524 of the 526 available; a fourth would run past the card's column.
        row.Add(new RowLayout { Alignment = Anchor.Center, Spacing = 16 });
        var cell = row.AddChild("Report theme tier").Place(0, 0, 164, 72).Inactive();
        var tier = cell.Add(new LevelDifficultyContainer
        {
            containerImage = cell.AddImage(Color.White, Content.Art("ui/tierPlate"), catchesPointer: true),
            difficultyIndexText = cell.AddChild("name").Stretch(12).AddText("", 24, Color.White, bold: true).BestFit(14),
            passedMarkImage = cell.AddChild("passedMark").Pin(Anchor.TopRight, Anchor.Center).Place(-8, -6, 32, 32)
                .AddIcon(Content.Art("ui/star")),
        });
        // LevelDifficultyContainer only switches this mark on and off and recolours the plate, so
        // the gold set here lasts.
        tier.passedMarkImage.Color = Palette.Gold;
        panel.levelDifficultyContainerPrefab = tier;
        panel.levelDifficultyText = card.AddChild("multipliers").Place(0, -348, ColumnWidth, 48)
            .AddText("", 20, ReportUITheme.Ink).BestFit(14);
    }

    static void AddSectionHeading(SceneObject card, string key, float y)
    {
        // The caption spans -100 to 100 and the rules run from 105 to 263 on either side, so their
        // outer ends meet the edges of the 526 wide column. A caption wider than its box would run
        // into them.
        card.AddChild("heading").Place(0, y, 200, 32).AddMenuCaption(key, 20, ReportUITheme.Accent, bold: true);
        card.AddChild("rule").Place(-184, y, 158, 2).AddImage(ReportUITheme.Border);
        card.AddChild("rule").Place(184, y, 158, 2).AddImage(ReportUITheme.Border);
    }
}
