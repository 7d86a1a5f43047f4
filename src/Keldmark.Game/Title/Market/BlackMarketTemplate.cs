/*
 * Lays out the market page: captions pinned to the top, a scrolling list that stretches with the
 * window, and one inactive row that BlackMarketPanel later clones for each trade. Build adds the
 * panel first and then stores the row and the money placeholder in its fields. BuildRow only
 * creates the buttons and binds their handlers; the row's own ConfigureTradeButtons places and
 * captions them when it runs.
 */
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The black market's page: a scrolling table with a row for each trade, beside the stored ore.</summary>
static class BlackMarketTemplate
{
    public const string Path = "prefab/ui/blackMarketPanel";

    const float RowWidth = 1350;
    /// <summary>
    /// Added to the right side only: the list runs from -675 to 699, so the 1350 wide rows keep
    /// their full width beside the scrollbar.
    /// </summary>
    const float ScrollbarRoom = 24;
    /// <summary>
    /// The arrow's position in a row and the middle between the two headers. The headers' offset of
    /// 200 matches CellOffset in BlackMarketTradeContainer, which puts the cells under them at -540
    /// and -140; change them together.
    /// </summary>
    const float ArrowX = -340;

    // From the top of the page, so that the table grows with a tall window.
    const float HeaderY = -184;
    /// <summary>
    /// A positive distance that is negated where it is used, unlike HeaderY. The 40 high headers
    /// end at -204, so the list starts 8 units below them.
    /// </summary>
    const float ListTop = 212;
    const float ListBottom = 48;

    [Template(Path)]
    static SceneObject Build()
    {
        var page = new SceneObject("blackMarketPanel").Stretch();
        var market = page.Add<BlackMarketPanel>();
        page.AddChild("bg").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.7f), catchesPointer: true);
        AddTopText(page, "titleText", 0, -70, 1000, 70).AddMenuCaption("blackMarket", 48, ReportUITheme.Heading, bold: true);
        AddTopText(page, "hint", 0, -126, RowWidth, 40).AddMenuCaption("blackMarketHint", 24, ReportUITheme.Muted);
        AddTopText(page, "header", ArrowX - 200, HeaderY, 230, 40).AddMenuCaption("blackMarketGive", 24, ReportUITheme.Accent);
        AddTopText(page, "header", ArrowX + 200, HeaderY, 230, 40).AddMenuCaption("blackMarketGet", 24, ReportUITheme.Accent);

        market.tradeContainerPrefab = BuildRow(AddList(page));
        // Has no size and no colour: it only marks the point where the panel attaches the ore
        // display.
        market.moneyPanelRootImage = page.AddChild("moneyRoot").Pin(Anchor.TopRight).Place(-22, -110, 0, 0).AddImage(Color.Clear);
        page.AddPageCloseButton(market.CloseButtonClick);
        return page;
    }

    static SceneObject AddTopText(SceneObject page, string name, float x, float y, float width, float height) =>
        page.AddChild(name).Pin(Anchor.Top, Anchor.Center).Place(x, y, width, height);

    static SceneObject AddList(SceneObject page)
    {
        var scroll = page.AddChild("tradeList")
            .Stretch(Anchor.Bottom, Anchor.Top, new(-RowWidth / 2, ListBottom), new(RowWidth / 2 + ScrollbarRoom, -ListTop))
            .AddScrollView();
        scroll.UnitsPerNotch = 110;
        ReportLogScrollbar.Attach(scroll);
        scroll.Content.Add(new ColumnLayout { Spacing = 12 });
        scroll.Content.Add(new SizeFitter { FitHeight = true });
        return scroll.Content;
    }

    static BlackMarketTradeContainer BuildRow(SceneObject list)
    {
        // Inactive because it is a pattern and not a trade; the panel activates the clones.
        var root = list.AddChild("tradeRow").Place(0, 0, RowWidth, 136).Inactive();
        root.AddImage(ReportUITheme.Surface, catchesPointer: true);
        var row = root.Add<BlackMarketTradeContainer>();
        row.tradeIconImage = root.AddChild("tradeIcon").Place(ArrowX, 0, 64, 64).AddIcon(Content.Art("ui/arrow"));
        row.tradeIconImage.Color = ReportUITheme.Accent;

        // The row places, styles and captions its buttons by what they are bound to.
        AddTradeButton(root, "onceButton", row.TradeButtonClick);
        AddTradeButton(root, "tenButton", row.TradeTenTimesButtonClick);
        // This button and the next are hidden again by ConfigureTradeButtons, which knows them by
        // their handlers.
        AddTradeButton(root, "hundredButton", row.TradeHundardsTimesButtonClick);
        AddTradeButton(root, "thousandButton", row.TradeThousandsTimesButtonClick);
        AddTradeButton(root, "allButton", row.TradeAllButtonClick);
        return row;
    }

    /// <summary>
    /// The handler must be the row's own method and not a lambda around it, since the row
    /// recognises its buttons by the target and method name of their bindings. The caption stays
    /// empty until then.
    /// </summary>
    static void AddTradeButton(SceneObject row, string name, Action handler)
    {
        var button = row.AddChild(name);
        button.AddImage(ReportUITheme.ButtonFill);
        button.AddButton(handler);
        button.AddChild("caption").AddText("", 28, ReportUITheme.Ink);
    }
}
