/*
 * Buys research in the lab and checks what each purchase does to the wallet, the save, the tree
 * and the next run. Most purchases go through the buy panel, by opening a research and clicking
 * buy, and the results are read from the nodes on screen and from the current save file. Failures
 * are provoked with a price that is too high and with a save that cannot be written. In both cases
 * the save must read exactly as before.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Lab;

public sealed class LabPurchaseTests
{
    static GameFile Save => GameFileManager.instance.currentGameFile;

    static int Diamonds => MoneyManager.instance.GetOreCount(OreType.Diamond);

    [Fact]
    public void ANewPlayerBuysTheRootAndKeepsItsBonusAfterARestart()
    {
        using var game = GameDriver.AtTitle();
        // The lab is not open yet, so the panel has to be looked up among inactive objects too.
        Assert.True(World.Find<LabPanel>(includeInactive: true)!.HasAffordableUpgrade());
        var lab = game.OpenLab();
        var root = Assert.Single(lab.techTree!.visible);
        // Taken before buying, because the node then shows the price of its next level, which is
        // twice the first.
        var (price, place) = (root.oreWithCountPriceList[0].oreCount, root.Owner.LocalPosition);

        game.OpenResearch(root.labUpgradeDataSO.Name);
        game.ClickBuy();
        game.Run(1.5f);

        Assert.Equal((1, 10 - price, 2 * price), (root.level, Diamonds, root.oreWithCountPriceList[0].oreCount));
        Assert.Equal(place, root.Owner.LocalPosition);
        // The newly revealed children must have finished growing to full size by now.
        Assert.All(lab.techTree.children[root], child => Assert.Equal(1, child.Owner.LocalScale.X, 0.001f));
        Assert.Equal(Vector2.Zero, lab.Owner.AnchoredPosition);

        game.Restart();
        game.Step(2);
        Assert.Equal((10 - price, 1), (Diamonds, Save.commanderExperiencePoint));
        game.StartRun(planet: 1);
        // The base gets its life only after the run has started, so reading it at once would be
        // too early.
        game.RunUntil(() => TheBase.instance.lifeMax > 0);
        Assert.Equal(DataManager.instance.baseLifeMaxValue + root.labUpgradeDataSO.valueBase, TheBase.instance.lifeMax);
    }

    [Fact]
    public void TooLittleOreOrAFailedSaveChangesNothing()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.Grant("01 iron") });
        game.OpenLab();
        var before = RecordJson.Write(Save);

        game.OpenResearch("relic supply");
        game.ClickBuy();
        Assert.True(game.ShowsText(LocalizationManager.Instance.Get("notEnoughMoney") + "~"));

        // A directory at the path of the temporary file makes writing the save fail, while the
        // purchase itself could be paid.
        Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".tmp");
        var weapon = game.OpenResearch("weapon c 00 gear");
        game.ClickBuy();

        Assert.True(game.ShowsText(LocalizationManager.Instance.Get("labPurchaseNotSaved")));
        // The wallet must be back at 10 and the level at 0, so a failed save leaves no
        // half-finished purchase.
        Assert.Equal((before, 10, 0), (RecordJson.Write(Save), Diamonds, weapon.level));
    }

    [Fact]
    public void TheLastLevelBurstsGoldAndEndsWithTheBadge()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.Grant("01 iron") });
        var lab = game.OpenLab();
        var weapon = game.OpenResearch("weapon c 00 gear");
        var feedback = weapon.Owner.GetBelow<LabUpgradeFeedback>()!;
        Assert.True(feedback.affordable);

        game.ClickBuy();
        Assert.True(feedback.completionBurst && feedback.toast.IsLive && !feedback.badge.IsLive);
        // The toast gives way to the badge within this second, and the two are never expected
        // together.
        game.Run(1);

        Assert.True(feedback.badge.IsLive && !feedback.toast.IsLive && !feedback.affordable);
        Assert.Contains("c 00 gear", Save.unlockedWeaponList);
        Assert.Empty(lab.buyPanel.oreCountContainerList);
        Assert.False(lab.buyPanel.purchaseButton!.Interactable);
    }

    [Fact]
    public void LateResearchRemindsBeforeItHasACardAndOpensTheEndlessPlanet()
    {
        // The diamonds are gone and only stars are left, so the reminder has to come from research
        // paid in another ore. Base 99 matches no container, which is why none is selected later.
        using var game = GameDriver.AtTitle(new()
        {
            Save = save =>
            {
                (save.diamondCount, save.starCount, save.currentChooseBaseIndex) = (0, 5000, 99);
                save.Grant("01 pink count");
            },
        });
        Assert.True(World.Find<LabPanel>(includeInactive: true)!.HasAffordableUpgrade());

        Save.Grant("05 wooden");
        Save.FillWallet(5000);
        // The money manager holds its own counts, so it has to read them again after the save was
        // changed directly.
        MoneyManager.instance.LoadData();
        var lab = game.OpenLab();
        Assert.False(lab.currentSelectedBaseContainer.Exists());
        Assert.False(game.Research("04 star ore count additional count star").hide);
        Assert.True(game.Research("04 meat ore count additional count meat").hide);

        game.Research("Endless mode unlock").TryBuy();
        Assert.Contains("endless level 01", Save.unlockedLevelList);
    }

    [Fact]
    public void ClosingTheLabClosesItsBuyPanel()
    {
        using var game = GameDriver.AtTitle();
        var lab = game.OpenLab();
        game.OpenResearch("01 iron");

        // Switching the lab off and on must not leave the buy panel in its old state. Opening the
        // same research again has to show it at full alpha.
        lab.Owner.SetActive(false);
        lab.Owner.SetActive(true);
        game.OpenResearch("01 iron");

        Assert.Equal(1, lab.buyPanel.hoverGroup.Alpha);
    }
}
