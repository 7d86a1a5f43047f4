/*
 * Assembles the start page under the title canvas: drifting scenery, logo, main buttons, two
 * corner panels and the version label. The scenery is added first so that it lies behind the rest.
 * Build hands the page, both logos and the version text to fields of the TitleCanvas, which has to
 * fill in or switch them afterwards. Buttons call the canvas directly, while the corner panels
 * bind their own components' methods.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>Builds the first page that a player sees. Its top right corner is kept for the continue and cloud entries.</summary>
static class StartPage
{
    public static void Build(TitleCanvas title)
    {
        var page = title.Owner.AddChild("basePanel").Stretch();
        title.basePanel = page;
        AddScenery(page);
        AddTitleArt(page, title);
        AddButtons(page, title);
        AddCommunityPanel(page);
        AddReportPanel(page);
        AddVersion(page, title);
    }

    // In some window shapes it lies on the planet's bright rim, so it has an outline, which the theme must spare.
    static void AddVersion(SceneObject page, TitleCanvas title)
    {
        var label = page.AddChild("Report theme version").Pin(Anchor.BottomRight).Place(-40, 96, 420, 52);
        // Starts empty; the text is set through this field.
        title.versionText = label.AddText("", 24, ReportUITheme.Ink, Anchor.Right);
        label.Add(new UiShadow { Color = ReportUITheme.Backdrop.WithAlpha(1), Offset = new(2), IsOutline = true });
    }

    static void AddScenery(SceneObject page)
    {
        var scenery = page.AddChild("Report theme orbit").Stretch();
        AddPlanet(scenery, "planets/planet01", new(-660, -90), 280, new(0.94f, 0.5f, 0.24f, 0.3f), period: 11);
        AddPlanet(scenery, "planets/planet03", new(-850, -250), 110, new(0.75f, 0.9f, 1, 0.2f), period: 8);

        var keldmark = scenery.AddChild("Keldmark").Place(670, -130, 300, 300);
        // The bodies drift with different periods, here 6 against 11 and 8 for the planets, so
        // they do not bob in step.
        keldmark.Add(new IdleDrift { rise = 14, sway = 3, period = 6 });
        // A negative inset extends beyond the parent: 130 on each side makes the glow 560 wide
        // around the 300 wide hull.
        keldmark.AddChild("halo").Stretch(-130).AddImage(ReportUITheme.Accent.WithAlpha(0.22f), Content.Art("ui/softGlow"));
        // Added before the hull, which therefore covers the top of the flames: they begin at -95,
        // while the hull reaches down to -150.
        keldmark.AddChild("thrusters").Place(0, -160, 240, 130).Add<ThrusterFlames>().CatchesPointer = false;
        keldmark.AddChild("hull").Stretch().AddIcon(Content.Art("base/keldmark"));
    }

    static void AddPlanet(SceneObject scenery, string art, Vector2 position, float size, Color halo, float period)
    {
        var planet = scenery.AddChild("planet").Place(position, new(size));
        // Drift and halo follow the size: a planet of 280 rises by about 9.3 and its glow extends
        // 84 on each side, one of 110 by about 3.7 and 33.
        planet.Add(new IdleDrift { rise = size / 30, sway = 4, period = period });
        planet.AddChild("halo").Stretch(-size * 0.3f).AddImage(halo, Content.Art("ui/softGlow"));
        planet.AddChild("globe").Stretch().AddIcon(Content.Art(art));
    }

    static void AddTitleArt(SceneObject page, TitleCanvas title)
    {
        var logo = page.AddChild("logo").Place(0, 220, 1100, 300);
        logo.Add(new IdleDrift { rise = 5, period = 7 });
        title.titleEN = logo.AddChild("titleEN").Stretch().AddIcon(Content.Art("ui/titleEN"));
        // Both logos fill the same frame, so only one may be active at a time; the page starts
        // with titleEN.
        title.titleZH = logo.AddChild("titleZH").Stretch().Inactive().AddIcon(Content.Art("ui/titleZH"));
    }

    static void AddButtons(SceneObject page, TitleCanvas title)
    {
        var accent = ReportUITheme.Accent;
        page.AddChild("startButton").Place(0, -55, 768, 124).AddMainButton("menuStart", title.StartButtonClick);
        // The three small buttons, 240 wide and 264 apart, run from -384 to 384 and so line up
        // with the 768 wide start button above.
        page.AddChild("optionsButton").Place(-264, -190, 240, 76)
            .AddIconButton("ui/gear", accent, "menuOptions", title.OptionsButtonClick);
        page.AddChild("langButton").Place(0, -190, 240, 76)
            .AddIconButton("ui/globe", accent, "language", title.LangButtonClick);
        page.AddChild("quitButton").Place(264, -190, 240, 76)
            .AddIconButton("ui/power", accent, "menuQuit", title.QuitButtonClick);
    }

    static void AddCommunityPanel(SceneObject page)
    {
        var panel = Corner(page, "mediaPanel", 36).Add<MediaPanel>();
        panel.discordImage = AddFace(panel.Owner, "ui/communityInvite", "menuCommunity");
        panel.discordImage.Owner.AddButton(panel.DiscordButtonClick);
        panel.qqImage = AddFace(panel.Owner, "ui/communityGroup", "menuPlayerGroup");
        panel.qqImage.Owner.AddButton(panel.QQButtonClick);
    }

    static void AddReportPanel(SceneObject page)
    {
        var panel = Corner(page, "reportBugPanel", 196).Add<ReportBugPanel>();
        panel.reportButtonImage = AddFace(panel.Owner, "ui/reportBug", "menuReportProblem").Owner;
        // The click method belongs to PanelBase, so that component is added to the same corner
        // beside ReportBugPanel.
        panel.reportButtonImage.AddButton(panel.Owner.Add<PanelBase>().ReportBugButton);
        panel.qqGroup = AddFace(panel.Owner, "ui/reportGroup", "menuReportGroup").Owner;
    }

    /// <summary>
    /// Takes the panel's left edge; adding half of the 150 width gives the centre that Place needs.
    /// The edges 36 and 196 put the panels at 36 to 186 and 196 to 346, 10 apart.
    /// </summary>
    static SceneObject Corner(SceneObject page, string name, float x) =>
        page.AddChild(name).Pin(Anchor.TopLeft, Anchor.Center).Place(x + 75, -92, 150, 130);

    static UiImage AddFace(SceneObject panel, string art, string captionKey)
    {
        // Raised by 20 to leave room for the caption, which is a child of the icon and so moves
        // with it.
        var face = panel.AddChild("Report theme " + captionKey).Place(0, 20, 84, 84).AddIcon(Content.Art(art));
        face.Owner.AddChild("caption").Place(0, -62, 156, 34).AddMenuCaption(captionKey, 20);
        return face;
    }
}
