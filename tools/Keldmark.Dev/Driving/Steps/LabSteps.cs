using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Title;

namespace Keldmark.Dev;

/// <summary>The ways through the research lab that tests and the tour share.</summary>
public static class LabSteps
{
    /// <summary>Empty until a game has opened the content, so of no use in <see cref="Launch.Save"/>.</summary>
    public static IReadOnlyList<LabUpgradaDataSO> AllResearch => Content.LoadAll<LabUpgradaDataSO>(LabUpgradaDataSO.Folder);

    /// <summary>Goes from the start page to the lab.</summary>
    public static LabPanel OpenLab(this GameDriver game)
    {
        game.ClickButton(nameof(TitleCanvas.StartButtonClick));
        game.Run(0.4f);
        game.ClickButton(nameof(TitleCanvas.LabButtonClick));
        return game.WaitFor<LabPanel>(settleSeconds: 0.3f);
    }

    public static LabUpgradeContainer Research(this GameDriver game, string name) =>
        game.Find<LabUpgradeContainer>(node => node.labUpgradeDataSO.Name == name);

    /// <summary>Brings a node into view and clicks it.</summary>
    public static LabUpgradeContainer OpenResearch(this GameDriver game, string name)
    {
        var tree = LabPanel.instance.techTree!;
        var node = game.Research(name);
        game.RunUntil(() => !tree.moving);
        tree.Focus(node);
        game.Click(node);
        game.Run(0.2f);
        return node;
    }

    public static void ClickBuy(this GameDriver game) => game.Click(LabPanel.instance.buyPanel.purchaseButton!);

    /// <summary>Gives a save levels of a node, as if bought before receipts were kept.</summary>
    public static void Grant(this GameFile save, string research, int level = 1) =>
        save.upgradeDataList.Add(new UpgradeTreeData { upgradeTreeName = research, upgradeTreeLevel = level });

    public static void FillWallet(this GameFile save, int count)
    {
        foreach (var kind in SavedOres.Kinds)
            save.OreCount(kind) = count;
    }
}
