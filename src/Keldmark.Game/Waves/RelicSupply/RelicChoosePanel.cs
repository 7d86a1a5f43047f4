/*
 * Carries a relic supply from its opening to its single end. The first frame hides the card
 * prefab, settles rerolls and offer count, and deals the cards. A pick grants the relic and then
 * either leaves the panel open for one extra pick or ends the supply, as skipping does.
 * SelectionMade, extraChoicePending and supplyFinished are shared with the banning and rerolling
 * code, which refuses clicks on the strength of them.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>The choice that a relic supply ends in. This part opens it, takes the
/// pick and ends the supply, exactly once.</summary>
public sealed partial class RelicChoosePanel : Component
{
    public enum ChooseType
    {
        Random,
        Duplicate,
    }

    const int BaseOfferCount = 2;
    const int FixedOfferCount = 3;

    public static RelicChoosePanel instnace = null!;

    /// <summary>
    /// Read once, in the first frame, so it has to be set before then.
    /// </summary>
    public bool forceThreeChoices;
    int bansUsed;
    /// <summary>
    /// Set by a ban and used up by the next roll; null means that every offer is drawn anew.
    /// </summary>
    List<RelicDataSO>? preservedOffers;
    /// <summary>
    /// Stays true once set, which limits a supply to one extra pick and keeps rerolls closed during
    /// it.
    /// </summary>
    bool extraChoicePending;
    bool supplyFinished;
    public ChooseType currentChooseType;
    public RelicChooseContainer containerPrefab = null!;
    public List<RelicChooseContainer> contianerList = [];
    public int refreshTime;
    public UiText refreshTimeText = null!;
    public UiButton refreshButton = null!;
    public int tradeRefreshTime;
    public int tradeRefreshPrice = 5;
    public UiText tradeRefreshTimeText = null!;
    public UiButton tradeRefreshButton = null!;
    public int relicContainerCountMax = BaseOfferCount;
    public UiText relicAppearWaveText = null!;

    public bool SelectionMade { get; private set; }

    static bool IsEndless => GameManager.instance.currentPlanetDataSO.endlessLevel;

    /// <summary>
    /// Evaluated afresh on each use, so the result changes as soon as a card leaves the list.
    /// </summary>
    IEnumerable<RelicChooseContainer> LiveCards =>
        contianerList.Where(card => card.Exists() && card.currentRelicDataSO is not null);

    public void ChooseContainer(RelicChooseContainer? card)
    {
        if (SelectionMade || !card.Exists() || !LiveCards.Contains(card))
            return;

        // Set before the relic is granted, so that a second pick arriving meanwhile is refused.
        SelectionMade = true;
        var relic = card.currentRelicDataSO;
        // Recorded while the picked card is still in the list, so that its name is among the
        // offers.
        var decision = EndlessRunExport.BeginDecision("relic_supply", relic.Name, OfferedNames());
        // The conditions run from left to right, so the extra choice is rolled only if none was
        // given yet and another card still has room. It is settled before the new relic is added.
        var extraPick = !extraChoicePending
            && LiveCards.Any(other => other != card && HasRoomFor(other.currentRelicDataSO))
            && RelicExpansionEffect.RollExtraSupplyChoice();

        RelicManager.instance.AddRelicDataSO(relic, completeSupply: false);
        contianerList.Remove(card);

        // Only a click sends the card on the flight that destroys it; auto-play picks without one.
        if (!card.Owner.Has<RelicSelectionFeedback>())
            Discard(card);
        // The relic just added may have taken the room that another offer needed, or changed what
        // can be claimed.
        DiscardUnclaimableCards();

        // Checked again because the cleanup above may have removed the last card; the supply then
        // ends despite a successful roll.
        var staysOpen = extraPick && contianerList.Count > 0;
        if (staysOpen)
            OpenExtraChoice();
        EndlessRunExport.CompleteDecision(decision);
        // Granting the relic may already have destroyed the panel, and it must not be finished
        // after that.
        if (!staysOpen && this.Exists())
            FinishSupply();
    }

    public void CloseButtonClick()
    {
        if (supplyFinished)
            return;

        EndlessRunExport.CompleteDecision(EndlessRunExport.BeginDecision("relic_supply_skip", "skip"));
        FinishSupply();
    }

    protected override void OnCreate() => instnace = this;

    protected override void OnFirstFrame()
    {
        containerPrefab.Owner.SetActive(false);
        GrantOpeningRerolls();
        // An endless planet or the forced setting gives 3 offers. Otherwise an additional count of
        // 1 gives 2 + 1 = 3, with any fraction dropped.
        relicContainerCountMax = IsEndless || forceThreeChoices
            ? FixedOfferCount
            : BaseOfferCount + (int)GameFileManager.instance.relicSupplyAdditionalChooseCount;

        SpawnContainers();
        ShowRefreshButton();
        ShowRelicAppearWaveText();
    }

    List<string> OfferedNames() => [.. LiveCards.Select(card => card.currentRelicDataSO.Name)];

    void DiscardUnclaimableCards()
    {
        // Backwards, because RemoveAt shifts the later cards down and a forward loop would skip
        // one.
        for (var index = contianerList.Count - 1; index >= 0; index--)
        {
            var card = contianerList[index];
            if (card.Exists() && CanClaim(card.currentRelicDataSO))
                continue;

            Discard(card);
            contianerList.RemoveAt(index);
        }
    }

    void OpenExtraChoice()
    {
        extraChoicePending = true;
        // Opens the cards to clicks again, while the reroll buttons stay locked.
        SelectionMade = false;
        refreshButton.Interactable = tradeRefreshButton.Interactable = false;
        RelicExpansionEffect.ShowExtraChoice();
    }

    void ShowRelicAppearWaveText()
    {
        var schedule = TempDataManager.instance.relicSupplyWaveList;
        var currentWave = GameManager.instance.waveIndex;
        if (IsEndless)
        {
            relicAppearWaveText.Text = SupplyCountdown.Format(weapon: false, schedule, currentWave);
            return;
        }

        // Waves 4 and 8 read "4  8  ", and an empty schedule shows a dash.
        var waves = string.Concat(RelicD3135.VisibleSupplySchedule(schedule, currentWave).Select(wave => $"{wave}  "));
        relicAppearWaveText.Text = LocalizationManager.Instance.Get("relicAppearWave") + " " + (waves.Length > 0 ? waves : "—");
    }

    void FinishSupply()
    {
        if (supplyFinished)
            return;

        // Both flags are set before anything else, so picks, bans and rerolls are refused from
        // here on and a repeated call cannot report the event as over twice.
        supplyFinished = SelectionMade = true;
        Owner.SetActive(false);
        Owner.Destroy();
        GameManager.instance.EventOver();
    }
}
