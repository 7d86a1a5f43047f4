/*
 * Works the reset dialog in the lab as a player would, from the quote to the refund. OpenDialog
 * starts a game whose save holds the given research, goes to the lab and opens the dialog, and the
 * tests then read its text and press its buttons. Confirming is possible only with a valid quote,
 * and a quote is used up by one attempt, whether it succeeds or fails.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Title;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Lab;

public sealed class ResetDialogTests
{
    /// <summary>
    /// The receipt alone decides the refund, so the amounts can be chosen freely. Another name
    /// makes an entry that matches no research.
    /// </summary>
    static UpgradeTreeData Bought(string name = "01 iron") => new()
    {
        upgradeTreeName = name,
        upgradeTreeLevel = 2,
        refundTracked = true,
        paidResearchCosts = [new() { oreType = OreType.Red, count = 4 }, new() { oreType = OreType.Diamond, count = 12345 }],
    };

    static GameDriver OpenDialog(params UpgradeTreeData[] research)
    {
        var game = GameDriver.AtTitle(new() { Save = save => save.upgradeDataList = [.. research] });
        // One test saves a research that does not exist, and the message about it must not fail
        // the run.
        game.Tolerate("Missing research");
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.LabButtonClick();
        game.WaitFor<LabPanel>(0.2f);
        game.ClickButton("Reset research");
        return game;
    }

    static bool CanConfirm(GameDriver game) => game.Find<UiButton>(button => button.Owner.Name == "Confirm reset").Interactable;

    [Fact]
    public void TheQuotedRefundIsPaidOnce()
    {
        using var game = OpenDialog(Bought());
        var before = MoneyManager.instance.GetOreCount(OreType.Diamond);
        // Diamond is listed first although the receipt starts with red ore, and the amount is
        // grouped by thousands.
        Assert.True(game.ShowsText("Purchased levels: 2\nDiamond   +12,345\n"));

        game.ClickButton("Confirm reset");
        // Confirming again without the button must not pay a second time.
        game.Find<LabResetPanel>().Confirm();

        Assert.Equal(before + 12345, MoneyManager.instance.GetOreCount(OreType.Diamond));
        Assert.False(LabResetPanel.IsOpen);
        Assert.True(game.ShowsText("Resources refunded"));
    }

    /// <summary>
    /// Null stands for a save without any research. The other row has research that cannot be
    /// matched, so its refund stays unknown.
    /// </summary>
    [Theory]
    [InlineData(null, "No purchased research")]
    [InlineData("no such research", "could not be verified")]
    public void WithoutASoundQuoteNothingCanBeConfirmed(string? research, string notice)
    {
        using var game = OpenDialog(research is null ? [] : [Bought(research)]);

        Assert.True(game.ShowsText(notice));
        Assert.False(CanConfirm(game));
    }

    [Fact]
    public void AFailedResetKeepsTheDialogOpenUntilItIsQuotedAgain()
    {
        using var game = OpenDialog(Bought());
        game.Tolerate("save3.json");
        // The directory takes the place of the temporary file, so the save cannot be written and
        // the reset fails.
        Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".tmp");
        game.ClickButton("Confirm reset");
        Assert.True(game.ShowsText("Reset did not complete"));
        Assert.False(CanConfirm(game));

        game.ClickButton("Cancel reset");
        game.ClickButton("Reset research");
        // Opening the dialog again makes a new quote, which is enough to enable the button
        // although saving is still blocked.
        Assert.True(CanConfirm(game));
    }

    [Fact]
    public void LeavingTheLabClosesItAndALanguageChosenMeanwhileIsFollowed()
    {
        using var game = OpenDialog();
        TitleCanvas.instance.BackButtonClick();
        Assert.False(LabResetPanel.IsOpen);

        // The language changes while the lab is closed, so its texts have to be brought up to date
        // when it is shown again.
        LocalizationManager.Instance.SetLanguage(Lang.zh);
        TitleCanvas.instance.LabButtonClick();
        Assert.True(game.ShowsText("重置科技树"));
    }
}
