/*
 * Tests the rules of a research reset without its dialog. Prepare works out a plan with the
 * refund, the number of levels and the resulting save, and leaves the current save alone. Apply
 * carries the reset out, keeps the former save as a backup in the preferences and updates the
 * wallet. If planning or saving fails, Apply throws and nothing may have changed.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Lab;

public sealed class LabResetRulesTests
{
    static GameFile Save => GameFileManager.instance.currentGameFile;

    [Fact]
    public void AResetRefundsAndRelocksEverythingAndBuyingBackEarnsNoExperience()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.diamondCount = 500 });
        game.OpenLab();
        string[] bought = ["01 iron", "weapon c 00 gear", "relic supply", "run diary"];
        foreach (var name in bought)
            game.Research(name).TryBuy();
        Assert.Equal(4, LabResearchReset.Prepare().levels);
        Assert.Contains("03 round log", Save.unlockedFunctionList);
        var before = RecordJson.Write(Save);

        LabResearchReset.Apply();

        // A new file serves as the measure, so the unlock lists must return to what a new player
        // has.
        var fresh = new GameFile();
        Assert.Equal(before, Preferences.GetString("labResetBackup"));
        Assert.Equal((500, 500), (Save.diamondCount, MoneyManager.instance.GetOreCount(OreType.Diamond)));
        Assert.Equal(fresh.unlockedWeaponList, Save.unlockedWeaponList);
        Assert.Equal(fresh.unlockedFunctionList, Save.unlockedFunctionList);
        Assert.Equal(0, GameFileManager.instance.relicSupplyActive);
        Assert.True(game.Research("run diary").hide);

        game.Research("01 iron").TryBuy();
        Assert.True(game.Research("weapon c 00 gear").priceContainerRemind!.priceText.IsLive);
        // The four levels bought before the reset have already earned their points. Buying the
        // first level of iron back adds none, but its second level is new and brings the total to
        // 5.
        Assert.Equal(4, Save.commanderExperiencePoint);
        game.Research("01 iron").TryBuy();
        Assert.Equal(5, Save.commanderExperiencePoint);
    }

    [Fact]
    public void ReceiptsOutrankTodaysPricesAndAChosenResearchedPlanetIsLeft()
    {
        using var game = GameDriver.AtTitle();
        // Iron has no receipt, so its refund comes from the list price, which grows by itself with
        // each level: 1 + 2 + 3 = 6 times the price.
        Save.Grant("01 iron", level: 3);
        Save.Grant("Endless mode unlock");
        // This entry has a receipt, so the 30 red ore on it is refunded, whatever the research
        // costs now.
        Save.upgradeDataList[^1].refundTracked = true;
        Save.upgradeDataList[^1].paidResearchCosts.Add(new() { oreType = OreType.Red, count = 30 });
        Save.unlockedLevelList.Add("endless level 01");
        Save.currentChooseLevelIndex = 14;

        var plan = LabResearchReset.Prepare();

        var listPrice = LabSteps.AllResearch.Single(research => research.Name == "01 iron").orePriceList[0].oreCount;
        Assert.Equal([new(OreType.Diamond, 6 * listPrice), new(OreType.Red, 30)], plan.refund.ToList());
        // Three levels of iron and one of endless mode make 4. The chosen planet is locked again
        // by the reset, so the plan falls back to planet 1.
        Assert.Equal((4, true, 1), (plan.levels, plan.legacyPrices, plan.result.currentChooseLevelIndex));
        Assert.DoesNotContain("endless level 01", plan.result.unlockedLevelList);
        Assert.Equal(14, Save.currentChooseLevelIndex);
    }

    /// <summary>
    /// The first name can be planned but not saved, because a directory blocks the temporary file.
    /// The second belongs to no research, so no refund can be worked out.
    /// </summary>
    [Theory]
    [InlineData("01 iron")]
    [InlineData("no such research")]
    public void AResetThatCannotBeSavedOrPlannedChangesNothing(string research)
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.Grant(research) });
        var before = RecordJson.Write(Save);
        Directory.CreateDirectory(GameFileManager.JsonSavePath() + ".tmp");

        Assert.ThrowsAny<SystemException>(LabResearchReset.Apply);

        Assert.Equal((before, 10), (RecordJson.Write(Save), MoneyManager.instance.GetOreCount(OreType.Diamond)));
    }
}
