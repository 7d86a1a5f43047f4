/*
 * Looks after the four late ores and the endless planet. HasAffordableUpgrade tests the cards that
 * exist and then the late assets, while CompleteOreResearch adds the missing cards as copies of
 * the pink ore node. Both walk LateOres in order, with the pink ore research at the head and each
 * ore as the prerequisite of the next, so a change to the chain must be made in both. The endless
 * planet hangs on a base research instead.
 */
using Keldmark4.Core;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Lab;

// The late ores and the endless planet get their cards only when the lab first opens, so the reminder tests their assets.
public sealed partial class LabPanel
{
    const string EndlessResearchPath = Folder + "/mining/Endless mode unlock";
    const string EndlessPrerequisitePath = Folder + "/base/05 wooden";
    const int FirstLateOrePart = 7;
    const float LateOreSpacing = 320;

    /// <summary>
    /// The order and spelling are part of the asset paths: index 0 loads star from "part 7" and
    /// index 3 loads pyramind from "part 10".
    /// </summary>
    static readonly string[] LateOres = ["star", "meat", "ear", "pyramind"];

    /// <summary>The late ores, then the endless planet.</summary>
    LabUpgradaDataSO?[]? reminderExtraResearch;
    LabUpgradaDataSO? reminderOrePrerequisite;
    LabUpgradaDataSO? reminderEndlessPrerequisite;

    /// <summary>Whether any research can be bought now. Works before the lab has ever been shown.</summary>
    public bool HasAffordableUpgrade()
    {
        if (BaseRetrofitResearch.HasAffordableResearch())
            return true;

        var cards = Owner.AllBelow<LabUpgradeContainer>(includeInactive: true);
        // ActiveSelf asks only for the card's own switch, so the test also works while the page
        // around it is hidden. The template has to be left out by hand.
        return cards.Exists(card => card != containerPrefab && card.Owner.ActiveSelf && card.CanPurchase)
            || HasAffordableLateResearch(cards);
    }

    static LabUpgradaDataSO? LateOreResearch(int index) => Content.Load<LabUpgradaDataSO>(
        $"{Folder}/mining/part {index + FirstLateOrePart}/04 {LateOres[index]} ore count additional count {LateOres[index]}");

    static LabUpgradeContainer? PinkOreNode(List<LabUpgradeContainer> cards) => cards.Find(card =>
        card.Owner.ActiveSelf && card.labUpgradeDataSO?.thisUpgradeDataType == UpgradeDataType.pinkOreCountAdditionalMultiplier);

    bool HasAffordableLateResearch(List<LabUpgradeContainer> cards)
    {
        // The lookups run once and their results are kept, nulls included.
        if (reminderExtraResearch is null)
        {
            var lateOres = Enumerable.Range(0, LateOres.Length).Select(LateOreResearch);
            reminderExtraResearch = [.. lateOres, Content.Load<LabUpgradaDataSO>(EndlessResearchPath)];
            reminderEndlessPrerequisite = Content.Load<LabUpgradaDataSO>(EndlessPrerequisitePath);
            reminderOrePrerequisite = PinkOreNode(cards)?.labUpgradeDataSO;
        }

        var prerequisite = reminderOrePrerequisite;
        foreach (var research in reminderExtraResearch.Take(LateOres.Length))
        {
            // Without a pink ore node the first ore is passed over. An asset that failed to load
            // cannot be bought, and the ore after it is skipped too, because its prerequisite is
            // then null.
            if (prerequisite is not null && LabUpgradeAvailability.CanPurchase(research, prerequisite))
                return true;
            prerequisite = research;
        }

        // The endless research was appended after the ores, so it is the last entry, which Take
        // kept out of the loop.
        return reminderEndlessPrerequisite is not null
            && LabUpgradeAvailability.CanPurchase(reminderExtraResearch[^1], reminderEndlessPrerequisite);
    }

    void CompleteOreResearch()
    {
        var cards = upgradeTreeRoot.AllBelow<LabUpgradeContainer>(includeInactive: true);
        if (PinkOreNode(cards) is not { } template)
            return;

        // An inactive holder for CopyFor to work with. It is destroyed at the end, so no finished
        // card may still be inside it by then.
        var staging = new SceneObject("Ore research staging").Inactive();
        AddLateOreNodes(cards, template, staging);
        AddEndlessNode(cards, template, staging);
        staging.Destroy();
    }

    static void AddLateOreNodes(List<LabUpgradeContainer> cards, LabUpgradeContainer template, SceneObject staging)
    {
        var parent = template;
        for (var i = 0; i < LateOres.Length; i++)
        {
            if (LateOreResearch(i) is not { } research)
            {
                Log.Error("Missing ore research: " + LateOres[i]);
                // Each ore is placed from and linked to the one before it, so a gap ends the
                // chain. The endless node is still added afterwards.
                return;
            }

            // With the pink ore node at x 1000, star goes to 1320 and meat to 1640. A card that
            // already exists is not moved or copied again; it just becomes the parent of the next.
            var position = parent.Owner.LocalPosition + new Vector2(LateOreSpacing, 0);
            parent = cards.Find(card => card.labUpgradeDataSO == research)
                ?? template.CopyFor(research, parent, staging, position);
        }
    }

    static void AddEndlessNode(List<LabUpgradeContainer> cards, LabUpgradeContainer template, SceneObject staging)
    {
        if (Content.Load<LabUpgradaDataSO>(EndlessResearchPath) is not { } research)
            return;
        if (cards.Exists(card => card.labUpgradeDataSO == research))
            return;

        var prerequisite = Content.Load<LabUpgradaDataSO>(EndlessPrerequisitePath);
        // The pink ore node lends the look and the starting position, but the new card's parent is
        // the prerequisite's card, which must be active.
        if (prerequisite is not null
            && cards.Find(card => card.labUpgradeDataSO == prerequisite && card.Owner.IsActive) is { } parent)
            template.CopyFor(research, parent, staging, template.Owner.LocalPosition);
        else
            Log.Error("Cannot attach endless research: final base-health node is missing.");
    }
}
