/*
 * Covers the relic library, the relic upgrade screen and the weapon catalogue, all reached from
 * the title. Tests prepare the save or the trophies, open a panel through one of the helpers or a
 * title button, and check cells, filters and labels against the game data. Purchases are followed
 * into the save by restarting, or by making the write fail. Several tests close and reopen a
 * panel, since its filter has to survive that while its unlocks are refreshed.
 */
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Title;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Title;

public class CollectionTests
{
    static GameFile Save => GameFileManager.instance.currentGameFile;

    static int Trophies => MoneyManager.instance.GetOreCount(OreType.Cup);

    /// <summary>
    /// Looked up again on each use, so it also works after a restart. A maximum level above 1
    /// leaves a further level to buy after the first purchase.
    /// </summary>
    static RelicDataSO RareRelic =>
        RelicManager.AllRelics.First(relic => relic is { thisStuffRarity: StuffRarity.rare, maxLevel: > 1 });

    [Fact]
    public void BansStopAtTheBudgetAndCanBeLifted()
    {
        using var game = GameDriver.AtTitle();
        var commons = RelicManager.instance.GetRelicDataSOs().Where(relic => relic.thisStuffRarity == StuffRarity.normal);
        // Fifteen unlocked relics provide the three unlocked cells needed below; the list must be
        // set before the library opens.
        Save.unlockedRelicList = [.. commons.Take(15).Select(relic => relic.Name)];
        var library = OpenLibrary(game);
        var cells = library.containerList.FindAll(cell => cell.unlocked);

        // Three bans are tried with a budget of two, so the third must be refused with a message
        // and leave its mark off.
        foreach (var cell in cells.Take(3))
            game.Click(cell.banRelicButton!);
        Assert.Equal([true, true, false], cells.Take(3).Select(cell => cell.banRelicMarkEffect!.IsActive));
        Assert.Equal("BAN: \n2/2", library.banRelicCountText.Text);
        Assert.True(game.ShowsText("No ban slot left"));

        // A second click on a banned relic lifts its ban, leaving the other as the sole entry in
        // the save.
        game.Click(cells[0].banRelicButton!);
        Assert.Equal([cells[1].currentRelicDataSO!.Name], Save.banRelicList);

        var locked = library.containerList.First(cell => !cell.unlocked);
        Assert.Equal("?????\n?????", locked.contentText!.Text);
        Assert.False(locked.banRelicButton!.IsLive || locked.upgradeButton!.IsLive);
    }

    [Fact]
    public void ARarityFilterSurvivesReopeningAndOnlyItStaysEnlarged()
    {
        using var game = GameDriver.AtTitle();
        var library = OpenLibrary(game);
        game.Click(library.filters[0].button);
        game.Click(library.filters[4].button);
        // Moves the pointer off the filters, so that the scales show the selection and not the
        // hover.
        game.MoveMouse(Vector2.One);
        game.Run(0.7f);
        Assert.Equal([1, 1, 1, 1, 1.04f, 1], library.filters.Select(filter => filter.button.Owner.LocalScale.X));

        TitleCanvas.instance.BackButtonClick();
        TitleCanvas.instance.LibraryButtonClick();
        // The library is closed and reopened without touching a filter, so the cells still live
        // show which filter was kept.
        var shown = library.containerList.FindAll(cell => cell.IsLive);
        Assert.All(shown, cell => Assert.Equal(StuffRarity.myth, cell.currentRelicDataSO!.thisStuffRarity));
        Assert.Equal(shown.Count.ToString(CultureInfo.InvariantCulture), library.filters[4].count.Text);
    }

    [Fact]
    public void ALevelIsBoughtOnceAndTheScreenClosesItself()
    {
        using var game = GameDriver.AtTitle();
        var panel = OpenLevelScreen(game, trophies: 6);
        game.Click(panel.confirmButton);
        // Called directly after the click, while the result is showing. A level costs 2 trophies,
        // so 6 must drop to 4 and not to 2.
        panel.ConfirmButtonClick();
        Assert.Equal((1, 4), (RareRelic.GetRelicLevel(), Trophies));

        var result = panel.Owner.Child("Relic upgrade result")!.AllBelow<UiText>();
        Assert.All(result, label => Assert.DoesNotContain("black", label.Text));
        // The result stays for about two seconds: the panel must still exist after 2 and be gone
        // by 2.2.
        game.Run(2);
        Assert.True(panel.Exists());
        game.Run(0.2f);
        Assert.False(panel.Exists());

        game.Restart();
        game.Step(2);
        Assert.Equal((1, 4), (RareRelic.GetRelicLevel(), Trophies));
    }

    [Fact]
    public void NothingIsSoldWithoutTrophiesOrBeyondTheLastLevel()
    {
        using var game = GameDriver.AtTitle();
        var panel = OpenLevelScreen(game, trophies: 1);
        panel.ConfirmButtonClick();
        Assert.Equal(("2 · NOT ENOUGH TROPHIES", 0), (panel.priceText.Text, RareRelic.GetRelicLevel()));

        // Levels are raised through the manager, without paying, which is why the open panel has
        // to be refreshed by hand before its labels are read.
        for (var level = 0; level < RareRelic.maxLevel; level++)
            RelicManager.instance.RelicLevelUp(RareRelic);
        panel.ShowPanel();
        Assert.Equal(("MAX LEVEL", false), (panel.priceText.Text, panel.confirmButton.IsLive));
        Assert.Equal($"LV{RareRelic.maxLevel}(MAX)", panel.relicDisplayContainerCurrentLevel.levelText!.Text);
        // With no next level left, both cards must show the same description.
        Assert.Equal(panel.relicDisplayContainerCurrentLevel.GetDesc(), panel.relicDisplayContainerNextLevel.GetDesc());
    }

    [Fact]
    public void AFailedWriteCostsNoTrophiesAndCanBeRetried()
    {
        using var game = GameDriver.AtTitle();
        // Two trophies are exactly the price of one level. The failed attempt must leave both the
        // level and the trophies alone, so that the same open panel can still sell it afterwards.
        var panel = OpenLevelScreen(game, trophies: 2);

        // A folder in the temporary file's place makes the write fail.
        var obstacle = Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".tmp");
        game.Click(panel.confirmButton);
        Assert.Equal((0, 2), (RareRelic.GetRelicLevel(), Trophies));

        obstacle.Delete();
        game.Click(panel.confirmButton);
        Assert.Equal((1, 0), (RareRelic.GetRelicLevel(), Trophies));
    }

    [Fact]
    public void TheCatalogFiltersByFamilyAndShowsLaterUnlocks()
    {
        using var game = GameDriver.AtTitle();
        TitleCanvas.instance.WeaponButtonClick();
        var cells = game.WaitFor<WeaponPanel>().containerList;
        var filters = game.Find<BulletTypeDisplayPanel>().filters;
        Assert.Equal("40", filters[0].count.Text);
        // OrderBy is stable, so this holds exactly when the cells already run in rising weapon
        // level, whatever the order among equals.
        Assert.Equal(cells.OrderBy(cell => cell.weaponDataSO!.weaponLevel), cells);

        game.Click(filters[2].button);
        var locked = cells.First(cell => cell.IsLive && !cell.unlocked);
        TitleCanvas.instance.BackButtonClick();
        // The weapon is unlocked in the save while the catalogue is closed; reopening must update
        // the existing cell and keep the Energy filter.
        Save.unlockedWeaponList.Add(locked.weaponDataSO!.Name);
        TitleCanvas.instance.WeaponButtonClick();

        Assert.True(locked.unlocked);
        Assert.All(cells, cell => Assert.Equal(cell.weaponDataSO!.thisBulletType == Bullet.BulletType.Energy, cell.IsLive));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh")]
    public void EveryCardHoldsItsDescriptionAtAReadableSize(string language)
    {
        using var game = GameDriver.AtTitle(new() { Language = language });
        // Must be set before the library opens, because locked cells show question marks in place
        // of the real description.
        DebugManager.instance.allUnlocked = true;
        Assert.All(OpenLibrary(game).containerList, cell => AssertFits(cell.contentText!));

        TitleCanvas.instance.BackButtonClick();
        TitleCanvas.instance.WeaponButtonClick();
        Assert.All(game.WaitFor<WeaponPanel>(0.1f).containerList, cell => AssertFits(cell.contentText));

        // The drawn text may exceed its box by at most 1 unit of height; the text itself is the
        // failure message, which identifies the card.
        static void AssertFits(UiText text) => Assert.True(text.BestFit(15).DrawnSize.Y <= text.Owner.Size.Y + 1, text.Text);
    }

    static LibraryPanel OpenLibrary(GameDriver game)
    {
        TitleCanvas.instance.LibraryButtonClick();
        return game.WaitFor<LibraryPanel>();
    }

    static UpgradeRelicPanel OpenLevelScreen(GameDriver game, int trophies)
    {
        // The trophies are added before the panel appears, so its first display already reflects
        // what the player can pay.
        MoneyManager.instance.AddOre(OreType.Cup, trophies);
        UpgradeRelicPanel.NewUpgradeRelicPanel().SetRelicDataSO(RareRelic);
        return game.WaitFor<UpgradeRelicPanel>();
    }
}
