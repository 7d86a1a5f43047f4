/*
 * Builds the round rewards page, hidden, under the title canvas: a backdrop, captions, a row of
 * headers and a scrolling list. It makes no rows for actual rounds; BuildCard puts one inactive
 * card into the list, and GameRoundPanel clones it for each round. Headers and card cells take
 * their x from the same column constants, so changing a constant moves the whole column.
 */
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>The title page of the round rewards: a scrolling table with a row for each round.</summary>
static class GameRoundPage
{
    const float TableWidth = 1360;
    const float HeaderY = 356;

    // The middles of the columns, from the middle of a row.
    const float NameX = -390;
    const float WaveX = -140;
    const float RewardX = 210;
    const float ClaimX = 570;

    public static GameRoundPanel Build(TitleCanvas title)
    {
        var page = title.Owner.AddChild("gameRoundPanel").Stretch().Inactive();
        page.AddChild("bg").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.7f), catchesPointer: true);
        page.AddChild("titleText").Place(0, 470, 1000, 70)
            .AddMenuCaption("menuRoundRewards", 48, ReportUITheme.Heading, bold: true);
        page.AddChild("hint").Place(0, 414, TableWidth, 40).AddMenuCaption("roundRewardsHint", 24, ReportUITheme.Muted);
        AddHeader(page, "roundName", NameX, 320).Alignment = Anchor.Left;
        AddHeader(page, "waves", WaveX, 160);
        AddHeader(page, "roundReward", RewardX, 500).Alignment = Anchor.Left;
        AddHeader(page, "roundClaim", ClaimX, 170);

        // The list is centred on -76 and 808 high, so its top edge is at 328, just under the
        // headers, which end at 336.
        var rows = page.AddChild("roundList").Place(0, -76, TableWidth, 808).AddScrollView().Content;
        // The column stacks the cloned cards, and the fitter grows the content to their joint
        // height, which gives the view its scrolling range.
        rows.Add(new ColumnLayout { Spacing = 12 });
        rows.Add(new SizeFitter { FitHeight = true });

        page.AddPageCloseButton(title.BackButtonClick);
        // The card model is handed over as the panel is added, because the panel clones it in its
        // first frame.
        return page.Add(new GameRoundPanel { gameRoundContainerPrefab = BuildCard(rows) });
    }

    static UiText AddHeader(SceneObject page, string key, float x, float width) =>
        page.AddChild("header").Place(x, HeaderY, width, 40).AddMenuCaption(key, 24, ReportUITheme.Accent);

    static GameRoundContainer BuildCard(SceneObject list)
    {
        var root = list.AddChild("roundSurface").Place(0, 0, TableWidth, 124).Inactive();
        root.AddImage(ReportUITheme.Surface, catchesPointer: true);
        // Added before its children, because the claim button below needs the card's click method.
        var card = root.Add<GameRoundContainer>();
        card.iconImage = root.AddChild("icon").Place(-614, 0, 96, 96).AddIcon(null);
        card.roundIndexText = root.AddChild("roundIndexText").Place(NameX, 0, 320, 80)
            .AddText("", 30, ReportUITheme.Ink, Anchor.Left, bold: true).BestFit(18);
        card.waveIndexText = root.AddChild("waveIndexText").Place(WaveX, 0, 160, 48).AddText("", 26, ReportUITheme.Ink);

        // The 516 units hold four cells of 129. They run from x -48 to 468, between the wave text,
        // which ends at -60, and the button, which starts at 485.
        var ores = root.AddChild("oreRow").Place(RewardX, 0, 516, OreCountContainer.RowSize.Y);
        ores.Add(new RowLayout { Alignment = Anchor.Left });
        card.oreCountContainerPrefab = OreCountContainer.Build(ores);
        card.oreCountContainerPrefab.Owner.Place(0, 0, 129, OreCountContainer.RowSize.Y).Inactive();

        var claim = root.AddChild("getOreButton").Place(ClaimX, 0, 170, 72);
        // The image must be on the button's own object, where ShowClaimState requires it in order
        // to tint it white or grey.
        claim.AddImage(Color.White);
        card.getOreButton = claim.AddButton(card.GetOreButtonClick);
        card.getOreButtonText = claim.AddChild("caption").Stretch(8).AddText("", 30, ReportUITheme.Ink, bold: true);
        MenuButtonTrim.Attach(card.getOreButton, primary: false);

        // It pays again without any record, so players never see it.
        root.AddChild("reGetOreButton").Place(ClaimX, 0, 170, 72).Inactive().AddButton(card.ReGetOreButtonClick);
        return card;
    }
}
