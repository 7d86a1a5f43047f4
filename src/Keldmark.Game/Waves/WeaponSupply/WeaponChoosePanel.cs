/*
 * Runs the choice of a weapon supply, from dealing the cards to telling GameManager that the event
 * is over. The first frame deals the offers and then works out how many rerolls the player has.
 * After that a card press, a reroll or a skip drives it, and selectionMade shuts all three out
 * once a pick is made or the panel closes. A pick normally leads to Close, but a relic roll can
 * reopen the panel for one more pick among the remaining cards. Dealing can itself close the
 * panel, so code that runs after it must allow for that.
 */
using System.Globalization;
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Online;
using Keldmark4.Relics;
using Keldmark4.Title;

namespace Keldmark4.Waves;

/// <summary>The choice that a weapon supply ends in. However it closes, it ends the supply exactly once.</summary>
public sealed class WeaponChoosePanel : Component
{
    const int StartingRefreshes = 1;
    const int UnlimitedRefreshes = 99;

    // By the number of weapons gained: an endless run takes two of each level.
    static readonly int[] EndlessLevels = [0, 0, 1, 1, 2, 2, 3, 3, 4, 4];

    public static WeaponChoosePanel instance = null!;

    /// <summary>
    /// Set by a pick and by Close. Only OpenExtraChoice clears it.
    /// </summary>
    bool selectionMade;
    [NotCloned] readonly KeldmarkWeaponChoiceAnalytics choiceAnalytics = new(KeldmarkAnalytics.RecordWeapon);
    /// <summary>
    /// Stays set once an extra choice opens, so the second pick can't roll for a third, and rerolls
    /// are refused.
    /// </summary>
    bool extraChoicePending;

    /// <summary>
    /// A hidden card that Deal clones; it is never dealt itself.
    /// </summary>
    public WeaponChooseContainer containerPrefab = null!;
    public List<WeaponChooseContainer> containerList = [];
    public WeaponDataSO[] weaponDataSOs = [];
    public int canRefreshTime;
    public UiText refreshTimeText = null!;
    public UiButton refreshButton = null!;
    public UiText weaponAppearWaveText = null!;

    static LevelDataSO Planet => GameManager.instance.currentPlanetDataSO;

    IEnumerable<WeaponChooseContainer> LiveCards =>
        containerList.Where(card => card.Exists() && card.currentWeaponDataSO is not null);

    /// <summary>Rolls new offers in place of the present ones. With nothing to offer, the supply ends.</summary>
    public void SpawnContainers()
    {
        // Reset before dealing, because Deal reports each new offer to it.
        choiceAnalytics.Reset();
        containerList.DestroyAll();
        weaponDataSOs = [.. Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder)];

        // Gives at most three weapons, each of a different type, because Candidates has already
        // dropped repeated types.
        var offers = WeaponSupplySelection.Select(Candidates(), BaseRetrofit.SupplyWeight);
        if (offers.Count == 0)
        {
            Close();
            return;
        }

        containerPrefab.Owner.SetActive(false);
        foreach (var weapon in offers)
            Deal(weapon);
        Layout.UpdateAll();
    }

    public void ChooseContainer(WeaponChooseContainer? card)
    {
        // The list check turns away cards that this panel didn't deal, and those already picked.
        if (selectionMade || !card.Exists() || card.currentWeaponDataSO is not { } weapon || !containerList.Contains(card))
            return;

        // Set before any call below, so a press or event that comes back here during the pick is
        // ignored.
        selectionMade = true;
        // The card is lifted off before Close can destroy the panel it was dealt in.
        SendFlying(card, weapon);
        // Read while the picked card is still listed, so its name is among the offers.
        var decision = EndlessRunExport.BeginDecision("weapon_supply", weapon.Name, OfferedNames());
        // The roll comes last, so it is made only when it could matter: with three cards two
        // remain and it is rolled, with a single card it isn't.
        var staysOpen = !extraChoicePending && LiveCards.Any(other => other != card)
            && RelicExpansionEffect.RollExtraSupplyChoice();

        UpgradeManager.instance.AddWeapon(weapon);
        choiceAnalytics.Select(weapon.thisWeaponType.ToString());
        // Keeps the picked card from being chosen again if the panel stays open.
        containerList.Remove(card);
        Raise(RelicEventType.SupplyReceived);
        if (staysOpen)
            OpenExtraChoice();
        else
            Close();

        GameFileManager.instance.UnlockedWeapon(weapon);
        GameManager.instance.AddWeapon();
        EndlessRunExport.CompleteDecision(decision);
    }

    public void RefreshButtonClick()
    {
        if (extraChoicePending || selectionMade)
            return;

        // With none left, the press goes to the ad placement and nothing is rerolled here.
        if (canRefreshTime <= 0)
        {
            AdRewardPlacements.WeaponRefresh(this);
            return;
        }

        var decision = EndlessRunExport.BeginDecision("weapon_reroll", "refresh", OfferedNames());
        canRefreshTime--;
        // Relics can hand rerolls back through the context: with 1 left and freeRefreshes at 1,
        // the count goes to 0 and back to 1.
        canRefreshTime += Raise(RelicEventType.SupplyRerolled).freeRefreshes;
        TempDataManager.instance.RefreshRelic();
        ShowRefreshText();
        SpawnContainers();
        // Taken after the new cards are dealt, so it names the new offers.
        decision?.candidatesAfter = OfferedNames();
        EndlessRunExport.CompleteDecision(decision);
    }

    public void CloseButtonClick()
    {
        // The panel stays clickable until the end of the frame that closed it; a second ending would drop the next supply.
        if (selectionMade)
            return;

        EndlessRunExport.CompleteDecision(EndlessRunExport.BeginDecision("weapon_supply_skip", "skip"));
        Close();
    }

    public void ShowRefreshText()
    {
        var available = canRefreshTime > 0;
        refreshTimeText.Text = available
            ? canRefreshTime.ToString(CultureInfo.InvariantCulture)
            : SupplyPanelParts.AdRerollCaption;
        ChoiceRefreshStyle.Apply(refreshButton, refreshTimeText, available);
        // The button stays usable at zero, because RefreshButtonClick then leads to the ad.
        refreshButton.Enabled = true;
        if (available)
            refreshButton.Owner.Require<UiImage>().Color = Color.White;
        else
            refreshButton.Interactable = true;
    }

    public void ShowWeaponAppearWaveText()
    {
        var schedule = TempDataManager.instance.weaponSupplyWaveList;
        var currentWave = GameManager.instance.waveIndex;
        if (Planet.endlessLevel)
        {
            weaponAppearWaveText.Text = SupplyCountdown.Format(weapon: true, schedule, currentWave);
            return;
        }

        // For waves 3, 6 and 9 with wave 6 current, only the 6 is wrapped in yellow.
        var waves = schedule.Select(wave => wave == currentWave ? $"<color=yellow>{wave}</color>   " : $"{wave}   ");
        weaponAppearWaveText.Text = LocalizationManager.Instance.Get("weaponAppearWave") + " : " + string.Concat(waves);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        SpawnContainers();
        // Already true here if there was nothing to offer: SpawnContainers has closed the panel,
        // so no rerolls are worked out.
        if (selectionMade)
            return;

        var context = RelicContext.Capture();
        context.supplyType = ToDoEventType.weaponChoose;
        context.initialSupply = true;
        // Handlers start from 1 and may change freeRefreshes; the line after the event reads the
        // result back, unless the debug switch replaces it with 99.
        context.freeRefreshes = canRefreshTime = StartingRefreshes;
        GameEvents.Raise(RelicEventType.CalculateSupplyRefresh, ref context);
        canRefreshTime = DebugManager.instance.noLimitRefresh ? UnlimitedRefreshes : context.freeRefreshes;

        ShowRefreshText();
        ShowWeaponAppearWaveText();
    }

    /// <summary>The tier that a planet's supply offers to a player who has gained that many weapons in the run.</summary>
    public static int OfferedTier(LevelDataSO planet, int weaponsGained)
    {
        // With 5 weapons gained, an endless planet gives level 2 and another planet level 5. In an
        // endless run, 12 gained is clamped to the last entry, level 4. A negative planet bonus
        // counts as 0.
        var level = planet.endlessLevel ? EndlessLevels[Math.Clamp(weaponsGained, 0, EndlessLevels.Length - 1)] : weaponsGained;
        return level + Math.Max(planet.additionalWeaponLevelAdd, 0);
    }

    static bool IsUnlocked(WeaponDataSO weapon) =>
        Planet.endlessLevel
        || GameFileManager.instance.currentGameFile.unlockedWeaponList.Contains(weapon.Name)
        || Planet.customUnlockWeaponDataSOList.Contains(weapon);

    static RelicContext Raise(RelicEventType type)
    {
        var context = RelicContext.Capture();
        context.supplyType = ToDoEventType.weaponChoose;
        GameEvents.Raise(type, ref context);
        return context;
    }

    static void SendFlying(WeaponChooseContainer card, WeaponDataSO weapon)
    {
        if (!GameCanvas.instance.Exists())
            return;

        CardFlight.LiftOnto(GameCanvas.instance.Owner, card.Owner);
        card.Enabled = false;
        card.Owner.Add<WeaponSelectionFeedback>().Play(card.iconImage, weapon);
    }

    List<WeaponDataSO> Candidates()
    {
        var level = OfferedTier(Planet, UpgradeManager.instance.weaponGotCount);
        var candidates = weaponDataSOs.Where(weapon => weapon.weaponLevel == level && IsUnlocked(weapon));
        // Appended after the weapons of the right level, so DistinctBy, which keeps the first of
        // each type, prefers those.
        if (DebugManager.instance.freeToGetAllWeapons)
            candidates = candidates.Concat(weaponDataSOs);

        var owned = UpgradeManager.instance.currentGotBranchDataSOsList.Select(branch => branch.thisWeaponType).ToHashSet();
        return candidates
            .Where(weapon => !owned.Contains(weapon.thisWeaponType))
            .Where(weapon => !WeaponManager.instance.IsWeaponDestroyed(weapon.thisWeaponType))
            .DistinctBy(weapon => weapon.thisWeaponType)
            .ToList();
    }

    void Deal(WeaponDataSO weapon)
    {
        var card = containerPrefab.CloneBeside();
        card.SetWeaponDataSO(weapon);
        card.Owner.SetActive(true);
        // Played before the card is added, so the count is the card's own index, starting at 0.
        ChoiceCardEntrance.Play(card, containerList.Count);
        containerList.Add(card);
        choiceAnalytics.Offer(weapon.thisWeaponType.ToString(), weapon.weaponLevel);
    }

    List<string> OfferedNames() => [.. LiveCards.Select(card => card.currentWeaponDataSO!.Name)];

    void OpenExtraChoice()
    {
        extraChoicePending = true;
        selectionMade = false;
        refreshButton.Interactable = false;
        RelicExpansionEffect.ShowExtraChoice();
    }

    /// <summary>
    /// Has no check of its own, so callers must make sure that the supply hasn't ended yet. The
    /// flag goes first because the buttons can still be pressed after Destroy.
    /// </summary>
    void Close()
    {
        selectionMade = true;
        Owner.Destroy();
        GameManager.instance.EventOver();
    }
}
