/*
 * Assembles the lab page under the title and returns its LabPanel with the fields filled in. Build
 * adds the children from back to front, so the order of its calls is also the stacking order.
 * AddTreePage makes and links a card for each research that HasCardFromTheStart lets through, and
 * LabPanel adds the late ones by copying a card. AddBasePage and AddTab make the base page and the
 * buttons that switch between the two.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Lab;

/// <summary>Builds the lab's page of the title, with a card for each research asset.</summary>
public static class LabPage
{
    // Wider than the screen by more than the purchase shake moves it.
    const float BackgroundOverhang = 16;

    public static LabPanel Build(TitleCanvas title)
    {
        var page = title.Owner.AddChild("labPanel").Stretch().Inactive();
        var lab = page.Add<LabPanel>();
        // The negative inset makes the background 16 larger on each side, and it catches the
        // pointer so that clicks do not reach what lies behind the page.
        page.AddChild("background").Stretch(-BackgroundOverhang).AddImage(ReportUITheme.Surface, catchesPointer: true);

        AddTreePage(lab);
        AddBasePage(lab);
        lab.devicePageMark = AddTab(lab, "devicePageMark", "labTabResearch", LabPanel.PageType.Device);
        lab.basePageMark = AddTab(lab, "basePageMark", "labTabBases", LabPanel.PageType.Base);

        // Nothing unlocks a base yet, so there is no choice to offer.
        lab.basePageMark.Owner.SetActive(false);

        lab.closeButton = page.AddPageCloseButton(title.BackButtonClick).Owner;
        // The details layer follows the tabs and the close button, so that the open panel and its
        // backdrop cover them.
        lab.buyPanel = LabUpgradeBuyPanelTemplate.Build(page.AddChild("detailsLayer").Stretch(), lab);

        // After the details, so that their backdrop does not dim the bar while experience flies into it.
        CommanderLevelPanel.Build(page);
        return lab;
    }

    internal static void AddRim(SceneObject o) =>
        o.AddImage(ReportUITheme.Border, Content.Art("ui/roundedOutline")).BorderScale = 0.6f;

    static void AddTreePage(LabPanel lab)
    {
        lab.deviceUpgradeRoot = lab.Owner.AddChild("deviceUpgradeRoot").Stretch();
        lab.upgradeTreeRoot = lab.deviceUpgradeRoot.AddChild("viewport").Stretch();
        AddRim(lab.deviceUpgradeRoot.AddChild("outline").Stretch(LabTechTreeLayout.ViewportInsets));
        lab.deviceUpgradeRoot.AddChild("hint").Stretch(Anchor.BottomLeft, Anchor.BottomRight, new(340, 22), new(-270, 66))
            .AddMenuCaption("labTreeHint", 22, ReportUITheme.Muted);

        var holder = lab.upgradeTreeRoot.AddChild("nodes");
        // The template shares the holder with the real cards but stays inactive and out of
        // containerList, and code that walks all the cards has to leave it out.
        lab.containerPrefab = LabNodeTemplates.BuildCard(holder, "nodeTemplate");
        lab.containerPrefab.Owner.SetActive(false);

        // All cards are built before any is linked, because a prerequisite may be loaded after the
        // research that needs it.
        var cards = Content.LoadAll<LabUpgradaDataSO>(Folder).Where(HasCardFromTheStart).ToDictionary(
            research => research,
            research => LabNodeTemplates.BuildCard(holder, research.Name));
        foreach (var (research, card) in cards)
        {
            card.labUpgradeDataSO = research;
            // The lookup throws if the prerequisite has no card, so a research shown from the
            // start must not depend on one that HasCardFromTheStart turns down.
            card.rootContainer = research.prerequisite is { } prerequisite ? cards[prerequisite] : null;
            // Read before this card is added, so it is the card before this one, or null while the
            // list is empty.
            card.lastContainer = lab.containerList.LastOrDefault();
            lab.containerList.Add(card);
        }
    }

    /// <summary>The other cards are added when the lab first opens.</summary>
    static bool HasCardFromTheStart(LabUpgradaDataSO research) => !research.ban && research.thisUpgradeDataType is not (
        UpgradeDataType.starOreCountAdditionalMultiplier or UpgradeDataType.meatOreCountAdditionalMultiplier
        or UpgradeDataType.earOreCountAdditionalMultiplier or UpgradeDataType.pyramindOreCountAdditionalMultiplier
        or UpgradeDataType.unlockEndlessMode or UpgradeDataType.unlockBaseRetrofit);

    static void AddBasePage(LabPanel lab)
    {
        // Starts inactive, so the lab opens on the research tree.
        lab.baseUpgradeRoot = lab.Owner.AddChild("baseUpgradeRoot").Stretch(LabTechTreeLayout.ViewportInsets).Inactive();
        var row = lab.baseUpgradeRoot.AddChild("bases").Stretch();
        row.Add(new RowLayout { Spacing = 32, Alignment = Anchor.Center });
        lab.baseChooseContainerPrefab = BaseChooseContainer.Build(row);
        // The frame is 20 larger than a card each way, so it shows 10 beyond each edge when
        // centred on one.
        lab.baseChooseBox = lab.baseUpgradeRoot.AddChild("baseChooseBox")
            .Place(Vector2.Zero, BaseChooseContainer.CardSize + new Vector2(20))
            .AddImage(ReportUITheme.Accent, Content.Art("ui/selectBox"));
    }

    static UiButton AddTab(LabPanel lab, string name, string captionKey, LabPanel.PageType page)
    {
        // The page's enum value sets the place: value 0 lies at 30 and value 1 at 326, which
        // leaves a gap of 16 between tabs 280 wide.
        var tab = lab.Owner.AddChild(name).Pin(Anchor.TopLeft).Place(30 + 296 * (int)page, -22, 280, 64);
        tab.AddImage(Color.White);
        tab.AddChild("icon").Pin(Anchor.Left, Anchor.Center).Place(40, 0, 48, 48)
            .AddIcon(Content.Art(page == LabPanel.PageType.Device ? "functions/lab" : "base/base0"));
        tab.AddChild("caption").Stretch(new Edges(72, 8, 16, 8)).AddMenuCaption(captionKey, 30, bold: true);
        return tab.AddButton().Bind(lab.PageMarkButtonClick, (int)page);
    }
}
