/*
 * Checks that bought research nodes reach the bonus fields of GameFileManager. Each test puts
 * made-up nodes into the content and the save, has the manager recompute through SetData or
 * UpgradeTree, then reads the totals.
 */
using Keldmark4.Core;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Tests.Core;

public sealed class ResearchBonusTests
{
    static GameFileManager Saves => GameFileManager.instance;

    /// <summary>
    /// The node and its purchase are matched by name. Nothing is recomputed here, so the caller
    /// must do that before reading a bonus.
    /// </summary>
    static void BuyNewNode(string name, UpgradeDataType kind, float value, int level)
    {
        var node = new LabUpgradaDataSO { Name = name, thisUpgradeDataType = kind, valueBase = value };
        Content.Override($"{LabUpgradaDataSO.Folder}/{name}", node);
        Saves.currentGameFile.upgradeDataList.Add(new() { upgradeTreeName = name, upgradeTreeLevel = level });
    }

    [Fact]
    public void EveryKindButTheFourUnlocksFillsAFieldOfItsOwn()
    {
        using var game = GameDriver.AtTitle();
        var kinds = Enum.GetValues<UpgradeDataType>();
        // Each kind gets a value of its own, never zero, so a kind that is left unset or shares a
        // field reads back wrong.
        foreach (var kind in kinds)
            BuyNewNode(kind.ToString(), kind, (int)kind + 1, level: 1);

        Saves.SetData();

        Assert.Equal([54, 77, 82, 83], kinds.Where(kind => Saves.GetValueWithUpgradeDataType(kind) != (int)kind + 1).Cast<int>());
        Assert.Equal(80, typeof(GameFileManager).GetFields().Count(field => field.FieldType == typeof(float)));
    }

    [Theory]
    [InlineData(false, false, 1.75f)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void NodesAddUpExceptOnPlanetsThatExcludeResearch(bool endless, bool noLab, float expected)
    {
        using var game = GameDriver.AtTitle();
        GameManager.instance.currentPlanetDataSO = new LevelDataSO { endlessLevel = endless, noLabAddition = noLab };
        BuyNewNode("first", UpgradeDataType.slowDownChance, 0.25f, level: 2);
        BuyNewNode("second", UpgradeDataType.slowDownChance, 1, level: 1);

        // Raises "first" from level 2 to 3, giving 0.25 × 3 + 1 × 1 = 1.75.
        Saves.UpgradeTree("first");

        Assert.Equal(expected, Saves.slowDownChance);
        // The saved sum ignores the planet's exclusion, which zeroes only the field in play.
        Assert.Equal(1.75f, Saves.GetSavedUpgradeTypeValue(UpgradeDataType.slowDownChance));
    }
}
