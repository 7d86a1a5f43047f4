/*
 * Runs the title screen by switching the owners of its pages on and off. A menu button hides the
 * functions menu and shows one page, and BackButtonClick hides the pages and brings the menu back.
 * GoButtonClick sets the difficulty and covers the screen, and ReachPlanet then starts the run as
 * the callback of that cover. After a fight, the first frame opens the functions menu in place of
 * the base page, using flags carried over in PassSceneTempDataManager.
 */
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Online;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The title screen: it switches between the menu pages and starts every run.</summary>
public sealed class TitleCanvas : Component
{
    public static TitleCanvas instance = null!;

    /// <summary>
    /// Null until ShowLabReturnHint first has a hint to show; from then on the same label is
    /// reused.
    /// </summary>
    public UiText? labReturnHint;
    public SceneObject basePanel = null!;
    public FunctionsPanel functionsPanel = null!;
    public LabPanel labPanel = null!;
    public WeaponPanel weaponPanel = null!;
    public LibraryPanel libraryPanel = null!;
    public LevelChoosePanel levelChoosePanel = null!;
    public GameRoundPanel gameRoundPanel = null!;
    public LangButtons langButtonsPanel = null!;
    public RoundLogsPanel roundLogsPanel = null!;
    public BlackMarketPanel? blackMarketPanel;
    public UiText versionText = null!;
    public UiImage titleEN = null!;
    public UiImage titleZH = null!;
    public OptionsPanel? optionsPanel;
    /// <summary>
    /// True from the accepted press of GoButtonClick until ReachPlanet ends, so that a second press
    /// during the cover can't start another run.
    /// </summary>
    public bool enteringPlanet;

    /// <summary>The player has just left the opening planet and is pointed to the lab.</summary>
    public bool RecommendLab { get; private set; }

    protected override void OnCreate()
    {
        instance = this;
        Owner.GetOrAdd<SpaceMenuFeedback>();
        basePanel.SetActive(true);
        labPanel.Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        // ShowTitle is also the language handler, so whatever it draws must bear being drawn
        // again. OnDisable removes the subscription.
        if (LanguageWatch.Subscribe(ShowTitle))
            ShowTitle();
    }

    protected override void OnDisable() => LanguageWatch.Unsubscribe(ShowTitle);

    protected override void OnFirstFrame()
    {
        UpdateLogPanel.ConfigureEntry(this);
        RunRecoveryUI.Configure(this);
        TapCloudSaveUI.Configure(this);
        TrainingRange.ConfigureEntry(this);
        AdGiftPanel.ConfigureEntry(this);
        ShowTitle();
        // This comes after ShowTitle, which draws the base state while RecommendLab is still
        // false.
        if (PassSceneTempDataManager.instance.backFromFight)
            ReturnFromFight(PassSceneTempDataManager.instance);
    }

    // The menu's styling and the theme recognise buttons by the names of these handlers.

    public void StartButtonClick()
    {
        basePanel.SetActive(false);
        functionsPanel.Owner.SetActive(true);
    }

    public void BackToTitleButtonClick()
    {
        basePanel.SetActive(true);
        functionsPanel.Owner.SetActive(false);
    }

    public void LevelButtonClick() => OpenFromMenu(levelChoosePanel);

    public void WeaponButtonClick() => OpenFromMenu(weaponPanel);

    public void LibraryButtonClick() => OpenFromMenu(libraryPanel);

    public void GameRoundButtonClick() => OpenFromMenu(gameRoundPanel);

    public void RoundLogButtonClick() => OpenFromMenu(roundLogsPanel);

    public void LabButtonClick()
    {
        // With the flag down, ShowLabReturnHint returns early, so a later change of language
        // leaves the hint alone.
        RecommendLab = false;
        RefreshMenuReminders();
        labReturnHint.OrNull()?.Owner.SetActive(false);
        OpenFromMenu(labPanel);
    }

    public void BlackMarketButtonClick()
    {
        functionsPanel.Owner.SetActive(false);
        // Made on the first visit and kept, which is why BackButtonClick has to allow for a null
        // here.
        if (!blackMarketPanel.Exists())
            blackMarketPanel = BlackMarketPanel.NewBlackMarketPanel();
        blackMarketPanel.Owner.SetActive(true);
    }

    /// <summary>
    /// Opens the options over the page that is showing: no page is hidden, and BackButtonClick
    /// doesn't close them.
    /// </summary>
    public void OptionsButtonClick()
    {
        if (!optionsPanel.Exists())
        {
            optionsPanel = Templates.Spawn<OptionsPanel>("Prefab/ui/optionsPanel", Owner);
            optionsPanel.Owner.LocalPosition = Vector2.Zero;
            optionsPanel.Owner.SetScale(1);
        }

        optionsPanel.Owner.SetActive(true);
    }

    public void LangButtonClick()
    {
        basePanel.SetActive(false);
        langButtonsPanel.Owner.SetActive(true);
    }

    public void QuitButtonClick() => GameManager.instance.QuitGame();

    /// <summary>The way back to the functions menu from every screen.</summary>
    public void BackButtonClick()
    {
        functionsPanel.Owner.SetActive(true);
        RefreshMenuReminders();
        // The language page is opened from the base page, yet going back from it also leads to the
        // functions menu.
        Component?[] screens =
        [
            labPanel, weaponPanel, libraryPanel, levelChoosePanel,
            gameRoundPanel, langButtonsPanel, roundLogsPanel, blackMarketPanel,
        ];
        foreach (var screen in screens)
            screen.OrNull()?.Owner.SetActive(false);
    }

    /// <summary>Covers the screen and then starts a run on the chosen planet.</summary>
    public void GoButtonClick()
    {
        // GoButtonClick hands itself to AllowNewRun as the callback, and a refusal ends this press
        // before any state has changed.
        if (enteringPlanet || !RunRecoveryUI.AllowNewRun(GoButtonClick))
            return;

        // A resumed run keeps the tier that its snapshot restores.
        if (!RunRecovery.Requested)
            ApplySelectedDifficulty();

        // Raised before the cover starts, because ReachPlanet lowers it: raised afterwards, it
        // would stay up if the callback had already run.
        enteringPlanet = true;
        try
        {
            SceneChangeCanvas.instance.CloudIn(true);
            SceneChangeCanvas.instance.MaskIn(ReachPlanet);
        }
        catch
        {
            // If the cover fails, ReachPlanet may not run to lower the flag, and the button would
            // then stay dead.
            enteringPlanet = false;
            throw;
        }
    }

    public void ReachPlanet()
    {
        // Read before the chart is hidden, since the finally block needs to know whether there was
        // a chart to bring back.
        var chartWasShown = levelChoosePanel.Owner.ActiveSelf;
        try
        {
            levelChoosePanel.Owner.SetActive(false);
            GameManager.instance.LevelStart();
        }
        finally
        {
            // This block also runs when LevelStart throws, so the flag is lowered and the mask
            // removed either way.
            enteringPlanet = false;

            // A start that came to nothing would leave the title without any page.
            if (chartWasShown && Owner.IsActive && !World.IsReloading && !SceneChangeCanvas.instance.IsReloading)
                levelChoosePanel.Owner.SetActive(true);
            SceneChangeCanvas.instance.MaskOut();
        }
    }

    public void ApplySelectedDifficulty()
    {
        var game = GameManager.instance;
        // Without a panel or a saved record for the planet the index is 0, the tier that
        // multiplies everything by 1. Index 1 gives 1.5 for health and count and 1.2 for speed. An
        // index that names no tier leaves the multipliers as they were.
        game.levelDifficultyIndex = levelChoosePanel.OrNull()?.currentLevelDifficultyData?.currentChooseDifficultyIndex ?? 0;
        if (DifficultyTier.At(game.levelDifficultyIndex) is not { } tier)
            return;

        game.monsterHealthMultiplier = tier.HealthAndCount;
        game.monsterCountMultiplier = tier.HealthAndCount;
        game.monsterSpeedMultiplier = tier.Speed;
    }

    public void ShowTitle()
    {
        ShowLabReturnHint();
        UpdateLogPanel.UpdateVersionLabel(this);
        titleEN.Owner.SetActive(!Bilingual.IsSimplifiedChinese);
        titleZH.Owner.SetActive(Bilingual.IsSimplifiedChinese);
    }

    /// <summary>
    /// Runs on each ShowTitle and after a fight. The label is made once, but its text is set each
    /// time so that it follows the language.
    /// </summary>
    public void ShowLabReturnHint()
    {
        if (!RecommendLab)
            return;

        if (!labReturnHint.Exists())
        {
            labReturnHint = functionsPanel.Owner.AddChild("After introduction lab hint")
                .Place(0, -48, 1000, 68).AddText("", 26, Palette.HintAmber);
        }

        labReturnHint.Text = Bilingual.Pick(
            "下一步：进入实验室，研究升级，为再次出发做好准备。",
            "NEXT: Visit the laboratory and research upgrades before your next deployment.");
        SpaceMenuFeedback.ApplyMainMenu(this);
        RefreshMenuReminders();
    }

    public void RefreshMenuReminders()
    {
        // Inactive reminders are included because this can run while the functions menu, or a part
        // of it, is hidden.
        foreach (var reminder in functionsPanel.Owner.AllBelow<RemindContainer>(includeInactive: true))
            reminder.CheckMark();
    }

    void OpenFromMenu(Component screen)
    {
        functionsPanel.Owner.SetActive(false);
        screen.Owner.SetActive(true);
    }

    void ReturnFromFight(PassSceneTempDataManager carried)
    {
        // The recommendation moves from the carried data to this canvas and is cleared there, so
        // it counts for one return only. It has to be set before ShowLabReturnHint below, which
        // does nothing without it.
        RecommendLab = carried.recommendLabAfterIntro;
        carried.recommendLabAfterIntro = false;
        levelChoosePanel.Owner.SetActive(false);
        basePanel.SetActive(false);
        functionsPanel.Owner.SetActive(true);
        // Cleared so that the next title screen doesn't take itself for a return from the same
        // fight.
        carried.backFromFight = false;
        ShowLabReturnHint();
        RefreshMenuReminders();
    }
}
