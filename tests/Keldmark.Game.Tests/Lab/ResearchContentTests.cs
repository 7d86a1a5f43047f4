/*
 * Checks the research data itself, so that an edit to the content which breaks a rule of the game
 * shows up here. The tests load all research, weapons, functions and planets and compare them with
 * each other and with a new save file. They cover complete unlocks, limits on summed bonuses, and
 * prices that can be paid.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Tests.Lab;

public sealed class ResearchContentTests
{
    /// <summary>
    /// Sums a bonus as if all its levels were bought: a value of 0.1 over 5 levels counts 0.5.
    /// </summary>
    static float Total(UpgradeDataType kind) =>
        LabSteps.AllResearch.Where(node => node.thisUpgradeDataType == kind).Sum(node => node.valueBase * node.levelMax);

    [Fact]
    public void TheTreeOffersEveryBonusWeaponAndFunction()
    {
        using var game = GameDriver.AtTitle();
        var research = LabSteps.AllResearch;
        var fresh = new GameFile();

        // Only the kinds numbered 3 and 73 may have no research. A new kind without any makes this
        // fail, as does research added for one of these two.
        Assert.Equal([3, 73], Enum.GetValues<UpgradeDataType>().Where(kind => Total(kind) == 0).Cast<int>());
        // Leaves out what a new player already owns. Any other weapon needs exactly one research
        // that unlocks it, alone or as part of a list.
        Assert.All(Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder).ExceptBy(fresh.unlockedWeaponList, weapon => weapon.Name),
            weapon => Assert.Single(research, node => node.weaponDataSO == weapon || node.unlockWeaponDataSOs.Contains(weapon)));
        Assert.All(Content.LoadAll<FunctionDataSO>(FunctionDataSO.Folder).ExceptBy(fresh.unlockedFunctionList, each => each.Name),
            function => Assert.Single(research, node => node.functionDataSO == function));
        Assert.InRange(research.Sum(LabUpgradeAvailability.MaxLevel), 300, 500);
    }

    [Fact]
    public void NoResearchBreaksTheRulesThatReadIt()
    {
        using var game = GameDriver.AtTitle();

        // The total stays below 1, so the reduction can never reach the whole amount.
        Assert.InRange(Total(UpgradeDataType.baseAdditionalReduceDamage), 0, 0.9f);
        Assert.InRange(Total(UpgradeDataType.levelUpReducePricePercent), 0, 0.9f);
        Assert.InRange(Total(UpgradeDataType.relicSupplyWaveReduce), 0, 4);
        Assert.InRange(Total(UpgradeDataType.weaponSupplyReduceWave), 0, 4);

        // An extra supply would open empty without a weapon of its tier, which is counted by the supplies bought.
        for (var tier = 1; tier <= 4; tier++)
        {
            // Counts on from secondWeapon, so tier 3 reads the member two places later. The four
            // supply kinds must therefore stay next to each other in the enum.
            var supply = LabSteps.AllResearch.Single(node => node.thisUpgradeDataType == UpgradeDataType.secondWeapon + tier - 1);
            Assert.Equal(tier, supply.prerequisite!.weaponDataSO!.weaponLevel);
        }
    }

    [Fact]
    public void EveryPriceAsksForOresThatTheCampaignYields()
    {
        using var game = GameDriver.AtTitle();
        // Endless planets are left out, so no price may ask for an ore that drops only there.
        var dropped = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder).Where(planet => !planet.endlessLevel)
            .SelectMany(planet => planet.oreWithChanceList).Select(drop => drop.oreDataSO).ToHashSet();

        // Saves refer to research by name, so two with the same name could not be told apart.
        Assert.Distinct(LabSteps.AllResearch.Select(node => node.Name));
        Assert.All(LabSteps.AllResearch, node =>
        {
            Assert.InRange(node.levelMax, 1, 10);
            Assert.InRange(node.orePriceList.Count, 1, 6);
            Assert.Distinct(node.orePriceList.Select(price => price.oreDataSO));
            Assert.All(node.orePriceList, price => Assert.True(price.oreCount > 0 && dropped.Contains(price.oreDataSO)));
        });
    }
}
