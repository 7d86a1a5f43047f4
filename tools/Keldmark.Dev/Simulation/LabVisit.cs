/*
 * Works the lab screen through its own buttons and nodes, starting from the title and ending
 * there. SpendOre buys one level at a time, then notes which ores the remaining nodes lack,
 * leaves, and waits for the commander's promotions to finish. Campaign uses the result to decide
 * whether an earlier planet is worth replaying.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Title;

namespace Keldmark.Dev;

/// <summary>A visit to the lab that buys the cheapest affordable research until none is left.</summary>
/// <param name="Bought">The node of each level bought.</param>
/// <param name="Lacking">The ores that are missing for each node still on sale, cheapest node first.</param>
public sealed record LabVisit(IReadOnlyList<string> Bought, IReadOnlyList<OreDataSO[]> Lacking)
{
    const float FrameSeconds = 0.1f;
    const float LongestCelebrationSeconds = 1800;

    public static LabVisit SpendOre(GameDriver game)
    {
        GameManager.instance.titleCanvas.LabButtonClick();
        game.WaitFor<LabPanel>(settleSeconds: 0.1f);
        var nodes = World.FindAll<LabUpgradeContainer>().FindAll(node => node.labUpgradeDataSO is not null);

        List<string> bought = [];
        // Affordability and price are read anew for each purchase, since the last one changed the
        // wallet and perhaps the node. MinBy gives null when nothing can be bought, which ends the
        // loop.
        while (nodes.Where(node => node.CanPurchase).MinBy(Price) is { } node)
        {
            var level = node.level;
            node.TryBuy();
            // A node that stayed at its level would be picked again forever.
            if (node.level == level)
                throw new InvalidOperationException($"\"{node.labUpgradeDataSO.Name}\" can be purchased, but was not sold.");

            bought.Add(node.labUpgradeDataSO.Name);
            game.Step(1, FrameSeconds);
        }

        var onSale = nodes.Where(node => node is { hide: false, sellOut: false, PlatformBlocked: false });
        var visit = new LabVisit(bought, [.. onSale.OrderBy(Price).Select(MissingOres)]);
        GameManager.instance.titleCanvas.BackButtonClick();
        AwaitPromotions(game);
        return visit;
    }

    /// <summary>
    /// Adds up the counts whatever the ore: 5 of one and 3 of another make 8.
    /// </summary>
    static int Price(LabUpgradeContainer node) => node.oreWithCountPriceList.Sum(price => price.oreCount);

    /// <summary>
    /// Empty when the ore suffices but something else prevents the purchase; such a node adds
    /// nothing to the search for a replay.
    /// </summary>
    static OreDataSO[] MissingOres(LabUpgradeContainer node) =>
    [
        .. node.oreWithCountPriceList
            .Where(price => !MoneyManager.instance.EnoughOreInLibrary(price))
            .Select(price => price.oreDataSO),
    ];

    static void AwaitPromotions(GameDriver game)
    {
        var deadline = Clock.RealTime + LongestCelebrationSeconds;
        // Experience can bring up several panels in turn, so both conditions must clear. Campaign
        // reads the commander's level only after this.
        while (CommanderLevelManager.instance.DeliveringExperience || CommanderLevelUpRewardPanel.instance.Exists())
        {
            if (Clock.RealTime > deadline)
                throw new TimeoutException("The commander's experience is never delivered.");

            CommanderLevelUpRewardPanel.instance.OrNull()?.ConfirmButtonClick();
            game.Step(1, FrameSeconds);
        }
    }
}
