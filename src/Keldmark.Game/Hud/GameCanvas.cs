/*
 * Spawns the panels of a run as children of the canvas and keeps the static reference to the
 * active canvas. Weapon, relic and duplicate choices go to WaveReportFlow.Supply together with the
 * method that opens them, while the other panels are spawned directly. OpenPaused serves the
 * panels that need nothing but a spawn and a pause. On the first frame the canvas adds the ad
 * support and the relic buttons and restyles its pause buttons.
 */
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>The battle canvas: the parent of the HUD, and the one place that opens the panels of a run.</summary>
public sealed partial class GameCanvas : Component
{
    const string RelicChoosePanelPath = "Prefab/ui/RelicChoosePanel";

    /// <summary>Null while the canvas is hidden, as it is on the title screen.</summary>
    public static GameCanvas instance = null!;

    public WaveTimerPanel? waveTimerPanel;
    public SceneObject upgradeButtonPanel = null!;

    protected override int ExecutionOrder => HudOrder.BeforeRunController;

    /// <summary>
    /// The opening method is handed over, not called, so WaveReportFlow determines when the panel
    /// appears.
    /// </summary>
    public void SpawnWeaponChoosePanel() => WaveReportFlow.Supply(weapon: true, OpenSpawnWeaponChoosePanel);

    public void OpenSpawnWeaponChoosePanel() => Templates.Spawn("Prefab/ui/WeaponChoosePanel", Owner);

    public void SpawnRelicChoosePanel() => WaveReportFlow.Supply(weapon: false, OpenSpawnRelicChoosePanel);

    public void SpawnRelicChoosePanelDirect() => SpawnRelicChoosePanel();

    public void OpenSpawnRelicChoosePanel()
    {
        GameManager.instance.GamePause();
        Templates.Spawn(RelicChoosePanelPath, Owner);
    }

    /// <summary>
    /// Goes past WaveReportFlow and opens at once. The flag is set after Spawn returns, so code
    /// that runs during the spawn does not see it yet.
    /// </summary>
    public void SpawnTripleRelicChoice()
    {
        GameManager.instance.GamePause();
        Templates.Spawn<RelicChoosePanel>(RelicChoosePanelPath, Owner).forceThreeChoices = true;
    }

    public void SpawnDuplicateRelicPanel() => WaveReportFlow.Supply(weapon: false, OpenSpawnDuplicateRelicPanel);

    public void OpenSpawnDuplicateRelicPanel() =>
        Templates.Spawn<RelicChoosePanel>(RelicChoosePanelPath, Owner).currentChooseType = RelicChoosePanel.ChooseType.Duplicate;

    public void SpawnMiningDeviceChoosePanel() => Templates.Spawn("Prefab/ui/miningDeviceChoosePanel", Owner);

    public void UpgradeButtonClick() => SpawnUpgradePanel();

    public void SpawnUpgradePanel()
    {
        if (GameManager.instance.IsPlaying)
            OpenPaused("Prefab/ui/UpgradePanel");
    }

    public void DebugAddWeapon() => OpenPaused("Prefab/ui/debugAddWeaponPanel");

    public void DebugAddRelic() => OpenPaused("Prefab/ui/debugAddRelicPanel");

    public void SpawnGameOverPanel() => Templates.Spawn("Prefab/ui/gameOverPanel", Owner);

    public void SpawnGameWinPanel() => Templates.Spawn("Prefab/ui/gameWinPanel", Owner);

    public void PauseButtonClick()
    {
        // The menu can quit the planet, which must not turn a decided run into a second ending.
        if (GameManager.instance is { paused: false, RunDecided: false })
            OpenPaused("Prefab/ui/pausePanel");
    }

    public void HideWaveTimerPanel() => waveTimerPanel.OrNull()?.Owner.SetActive(false);

    public void ShowWaveTimerPanel() => waveTimerPanel.OrNull()?.Owner.SetActive(true);

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// OnDisable clears the reference, so setting it in OnCreate alone would leave it null after
    /// the canvas is hidden and shown again.
    /// </summary>
    protected override void OnEnable() => instance = this;

    protected override void OnDisable()
    {
        // Only its own reference is cleared; another canvas that has taken over keeps its place.
        if (instance == this)
            instance = null!;
    }

    protected override void OnFirstFrame()
    {
        AdRewardPlacements.AddBattleSupport(this);
        AddRelicButtons();
        // Inactive buttons are included, so a pause button that is hidden at this moment is
        // restyled as well.
        foreach (var button in Owner.AllBelow<UiButton>(includeInactive: true).Where(IsPauseButton))
            RestylePauseButton(button.Owner);
    }

    protected override void OnFrame() => RefreshEndlessSpeedButton();

    /// <summary>
    /// The spawn comes first, so if it throws, the game is not left paused without a panel.
    /// </summary>
    void OpenPaused(string templatePath)
    {
        Templates.Spawn(templatePath, Owner);
        GameManager.instance.GamePause();
    }

    void AddRelicButtons()
    {
        Owner.GetOrAdd<TacticalRelicButtons>();
        Owner.GetOrAdd<SpecialRelicButtons>();
        Owner.GetOrAdd<UtilityRelicButtons>();
        Owner.GetOrAdd<InfinityGauntletButton>();
        // Both gauntlet buttons have the same type, so GetOrAdd would just return the first. The
        // copy is looked up by its flag instead and added only when none carries it.
        if (!Owner.Components.OfType<InfinityGauntletButton>().Any(gauntlet => gauntlet.blueprintCopy))
            Owner.Add(new InfinityGauntletButton { blueprintCopy = true });
    }
}
