/*
 * Tests the numbers that the game derives from its data: upgrade values and prices, endless waves,
 * monster life, ore draws, relic values and number texts. Most tests build a small asset in code
 * and call one method on it, with no game. Those that go through managers boot one first, and
 * ReplaceGunBranch then swaps the authored upgrade branches for a single known one.
 */
using System.Text.RegularExpressions;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Core;

public sealed class DataAssetTests
{
    static UpgradeBranchDataSO ReplaceGunBranch(params float[] damage)
    {
        // Overriding a path with null takes the authored branch away, so nothing but the test's
        // branch feeds the table. The table takes up the change only at its next SetData.
        foreach (var authored in Content.LoadAll<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder))
            Content.Override(authored.ResourcePath, null);

        var branch = new UpgradeBranchDataSO
        {
            thisWeaponType = WeaponType.Gun,
            thisUpgradeBranchType = UpgradeBranchType.Weapon,
            damageMultiplier = 1.5f,
            upgradeBranches = [new() { typeString = "damage", valueList = [.. damage] }, new() { typeString = "noSuchProperty" }],
        };
        Content.Override("UpgradeBranchs/test gun", branch);
        return branch;
    }

    [Fact]
    public void ThePropertyTableHasAValueForEachOfItsLevels()
    {
        var fields = typeof(DataManager).GetFields().Where(field => !field.IsStatic).Select(field => field.Name).ToList();

        // The first 139 fields are levels, and the other 139 are their values in the same order,
        // each named as its level with "Value" added.
        Assert.Equal(278, fields.Count);
        Assert.Equal(fields[..139].Select(name => name + "Value"), fields[139..]);
    }

    [Fact]
    public void DamageFollowsPurchasesResearchAndTheBranchMultiplier()
    {
        using var game = GameDriver.AtTitle();
        var (table, research) = (DataManager.instance, GameFileManager.instance);
        ReplaceGunBranch(10, 20, 30);
        // The begin level counts in whole levels, so 1.9 acts as 1: the entry at index 1 is 20,
        // and the branch's 1.5 makes it 30.
        research.weaponBeginLevel = 1.9f;
        table.SetData();
        Assert.Equal(30, table.gunDamageValue);

        // The first purchase gives its own level and the 2 extra ones, the second only its own, so
        // the level is 4. With the begin level that is index 5, where the list continues to 60,
        // and 60 times 1.5 is 90.
        research.levelUpAddAdditionalLevelCount = 2;
        table.LevelUp("gunDamage");
        Assert.Equal(3, table.gunDamage);
        table.LevelUp("gunDamage");
        table.LevelUp("noSuchProperty");
        Assert.Equal((4, 90), (table.GetLevel("gunDamage"), table.GetValue("gunDamageValue")));

        DebugManager.instance.weaponsEqualityDamage = true;
        table.SetData();
        // Equal damage leaves out the branch's 1.5, so the bare 60 remains.
        Assert.Equal(60, table.gunDamageValue);
    }

    /// <summary>
    /// Past its end a list goes on by its last step: 10, 20, 25 at level 5 is 25 plus three steps
    /// of 5, or 40. A single entry has no step and repeats, and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 1, 0)]
    [InlineData(new[] { 7f }, 1, 7)]
    [InlineData(new[] { 10f, 20, 30 }, 1, 20)]
    [InlineData(new[] { 10f, 20, 25 }, 5, 40)]
    public void ValueListsContinuePastTheirEnd(float[] values, int level, float expected) =>
        Assert.Equal(expected, new UpgradeBranch { valueList = [.. values] }.GetValueInValueList(level));

    [Fact]
    public void AuthoringCurvesGrowFromTheFirstEntryAndTheLastPriceRepeats()
    {
        // Only the first entries are authored; SetData fills in the zeros after them.
        var line = new UpgradeBranch { valueList = [2, 0, 0], priceList = [5, 0, 0, 0] };
        line.SetData();
        Assert.Equal([2, 3, 4], line.valueList);
        Assert.Equal([5, 10, 25, 45], line.priceList);
        Assert.Equal(45, line.GetPrice(7));

        // AddOne changes the first price as well: 5 becomes 6, and each later price is one more
        // than the one before.
        line.priceDataUpgradeType = DataUpgradeType.AddOne;
        line.SetData();
        Assert.Equal([6, 7, 8, 9], line.priceList);
    }

    /// <summary>
    /// The interval does not simply shrink with the wave: with one copy it is 0.0867 at wave 40,
    /// 0.12495 at wave 41 and 0.1785 at wave 42. Wave 41 alone of these is shortened by the factor
    /// 0.7.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0.35)]
    [InlineData(7, 1, 0.24)]
    [InlineData(13, 0, 0.15)]
    [InlineData(40, 1, 0.12 * 0.85 * 0.85)]
    [InlineData(41, 1, 0.21 * 0.85 * 0.7)]
    [InlineData(42, 1, 0.21 * 0.85)]
    [InlineData(45, 2, 0.998 * 0.13 * 2)]
    public void EndlessSpawnsQuicken(int wave, int copies, double seconds) =>
        Assert.Equal(seconds, new LevelDataSO().GetEndlessSpawnInterval(wave, copies), 5);

    /// <summary>
    /// Wave 1 comes before the first entry, at 3, and still takes its 2. Wave 31 also takes that 2,
    /// as the entry at 41 is not reached yet. Past the last entry its 10 stays, plain on a finite
    /// planet; an endless one multiplies more onto it, as in 1.14 * 10 at wave 16.
    /// </summary>
    [Theory]
    [InlineData(false, 41, 60, 10)]
    [InlineData(true, 41, 1, 2)]
    [InlineData(true, 41, 31, 2 * 2.7)]
    [InlineData(true, 41, 48, 1.14 * 10 * 1.1 / 0.9 * 4.5)]
    [InlineData(true, 11, 16, 1.14 * 10)]
    public void MonsterLifeFollowsThePlanetsList(bool endless, int lastListedWave, int wave, double factor)
    {
        var planet = new LevelDataSO
        {
            endlessLevel = endless,
            monsterLifeMultiplierAfterWaveIndexList =
                [new() { waveIndex = 3, lifeMultiplier = 2 }, new() { waveIndex = lastListedWave, lifeMultiplier = 10 }],
        };

        Assert.Equal(factor, planet.GetLifeMultiplierWithWaveIndex(wave), 3);
    }

    [Fact]
    public void OreIsDrawnByWeight()
    {
        Rng.Seed(1);
        var planet = new LevelDataSO();
        // A planet without an ore list drops Diamond.
        Assert.Equal(OreDataSO.OreType.Diamond, planet.GetRandomDropOreType());

        planet.oreWithChanceList.Add(new() { oreDataSO = new() { thisOreType = OreDataSO.OreType.Red }, chance = 1 });
        planet.oreWithChanceList.Add(new() { oreDataSO = new() { thisOreType = OreDataSO.OreType.Green }, chance = 3 });
        // Green has 3 of 4 parts, so about 1500 of 2000 draws; the range leaves 70 either way, and
        // the seed makes the draws repeatable.
        Assert.InRange(
            Enumerable.Range(0, 2000).Count(_ => planet.GetRandomDropOreType() == OreDataSO.OreType.Green), 1430, 1570);
    }

    [Fact]
    public void ARelicFollowsItsLibraryLevelExceptWhereEndlessRulesApply()
    {
        using var game = GameDriver.AtTitle();
        var relic = new RelicDataSO
        {
            relicName = "ironBlock",
            valueList = [0.1f, 0.15f],
            percentMode = true,
            thisStuffRarity = StuffRarity.rare
        };
        RelicManager.instance.relicLevelDataList.Add(new() { relicName = "ironBlock", relicLevel = 5 });

        // The first figure is the value at level 0. The second is for library level 5: the list
        // goes on by 0.05 from 0.15 at level 1, which gives 0.35.
        Assert.Equal("<color=black>(10%)</color> <size=30><color=yellow>35%</color></size> ", relic.GetValueString());
        Assert.Equal(12, relic.GetTrophyUpgradePrice());

        GameManager.instance.currentPlanetDataSO = new() { endlessLevel = true };
        // On an endless planet the same relic is worth 0.02, whatever its list and library level
        // say.
        Assert.Equal(0.02, relic.GetValue(), 5);
        Assert.Contains("+2.2% weapon damage", relic.GetDescWithNextLevel());
    }

    [Theory]
    [InlineData(Lang.en, "goldenTicket", "relic supply: +1.")]
    [InlineData(Lang.en, "goldenBullet", "All weapons deal 10% more damage.")]
    [InlineData(Lang.zh, "goldenBullet", "所有武器伤害提高10%。")]
    public void ARelicsValueIsSpacedOnlyAsItsSentenceSpacesIt(Lang language, string relicName, string sentence)
    {
        using var game = GameDriver.AtTitle();
        LocalizationManager.Instance.SetLanguage(language, save: false);
        var relic = RelicManager.AllRelics.Single(relic => relic.relicName == relicName);

        // The tags are removed so that the spaces a player sees are compared: none before the full
        // stop, and none around the value in Chinese.
        Assert.EndsWith(sentence, Regex.Replace(relic.GetDesc(), "<[^>]+>", ""));
    }

    /// <summary>
    /// A number exactly at a bound keeps the smaller unit, so 1000 has none and a million is 1000K.
    /// Negative numbers get no unit, and the double and float overloads must agree.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1000, "1000")]
    [InlineData(1500, "1.5K")]
    [InlineData(1e6, "1000K")]
    [InlineData(2.5e12, "2.5T")]
    [InlineData(3e15, "3A")]
    [InlineData(-2000, "-2000")]
    public void LargeNumbersGetAUnit(double number, string text) =>
        Assert.Equal((text, text), (GameEngine.bigNumToString(number), GameEngine.bigNumToString((float)number)));
}
