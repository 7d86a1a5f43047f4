using Keldmark4.Combat;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Online;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Core;

/// <summary>
/// The run controller. It takes a planet from the landing through mining and fighting to the run's end, and idles
/// behind the title in between. This file holds its state and its life cycle; the others each hold one job. The choice
/// queue, the landing's stepping, the wave's settlement, the run's ending and the stall watch keep state of their own
/// in types of their own, to which the controller's operations hand on.
/// </summary>
public sealed partial class GameManager : Component
{
    public enum GameState
    {
        Title,
        Mining,
        Fighting,
    }

    public enum GamePlayingState
    {
        Playing,
        GameOver,
        GameWin,
    }

    public enum TimeScaleType
    {
        Normal,
        Double,
        FourTimes,
    }

    /// <summary>Stands for a moment that is not set.</summary>
    internal const float Never = -1;

    public static GameManager instance = null!;

    public GameState thisGameState = GameState.Mining;

    /// <summary>How far the mining phase has come.</summary>
    public float timer;
    public float miningTimeInterval = 10;
    public GamePlayingState thisGamePlayingState;

    /// <summary>The waves started so far, which is also the number of the wave being fought or just fought.</summary>
    public int waveIndex;
    public int waveTotal;

    /// <summary>The choices to be made. The head stays in the list while its panel is open.</summary>
    public List<ToDoEventType> toDoEventList = [];
    public GameCanvas gameCanvas = null!;
    public TitleCanvas titleCanvas = null!;
    public SceneObject planetRoot = null!;
    public int currentPlanetIndex;

    /// <summary>Game seconds since the wave started.</summary>
    public float fightningTimer;
    float fightningTimerB;
    public bool paused;

    /// <summary>The chosen planet; unset until the controller's first frame.</summary>
    public LevelDataSO currentPlanetDataSO = null!;
    public TimeScaleType thisTimeScaleType;
    public float miningSpeedMultiplier = 1;

    /// <summary>True from the start of a wave until it has been settled.</summary>
    public bool fightning;
    public int levelDifficultyIndex;
    public float monsterHealthMultiplier = 1;
    public float monsterCountMultiplier = 1;
    public float monsterSpeedMultiplier = 1;
    public bool introductionPlaying;
    public bool landingIntroPlaying;

    /// <summary>The player is on a planet, even if the run there is already decided.</summary>
    public static bool OnPlanet => instance.OrNull() is { thisGameState: not GameState.Title };

    /// <summary>On a planet, and neither won nor lost. The game may be paused.</summary>
    public static bool RunInProgress => OnPlanet && instance.IsPlaying;

    /// <summary>The run is in progress and not paused.</summary>
    public static bool RunIsMoving => RunInProgress && !instance.paused;

    /// <summary>The chosen planet is the endless one. That holds on the star chart too.</summary>
    public static bool OnEndlessPlanet => instance.OrNull()?.currentPlanetDataSO is { endlessLevel: true };

    readonly StallWatch stallWatch;

    public GameManager()
    {
        choices = new(this);
        landing = new(this);
        ending = new(this);
        settlement = new(this);
        stallWatch = new(this);
    }

    static GameFile Save => GameFileManager.instance.currentGameFile;

    public bool IsPlaying => thisGamePlayingState == GamePlayingState.Playing;

    /// <summary>What the run is waiting for, in one line: the stall watch's warning, and the log when asked.</summary>
    public string ProgressDiagnostic
    {
        get
        {
            var monsters = MonsterManager.instance.OrNull();
            return $"wave={waveIndex}, state={thisGameState}, playing={thisGamePlayingState}, paused={paused}"
                + $", timeScale={Clock.Scale.ToText()}, fighting={fightning}"
                + $", monsters={monsters?.monsterList.Count ?? 0}, batches={monsters?.spawnMonsterLogicList.Count ?? 0}"
                + $", queue=[{string.Join(',', toDoEventList)}], eventScheduled={EventCheckScheduled}"
                + $", settlementPending={settlement.Pending}, windowOpen={ProgressWindowOpen}";
        }
    }

    public static void Build(SceneObject managers, SceneObject planetRoot) =>
        managers.AddChild("gameManager").Add(new GameManager { thisGameState = GameState.Title, planetRoot = planetRoot });

    public void SetPlanetIndex(int index)
    {
        currentPlanetIndex = index;
        GetPlanetData();
        Save.currentChooseLevelIndex = index;
        GameFileManager.instance.SaveGameFile();
    }

    public void GetPlanetData()
    {
        var planets = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder);
        currentPlanetDataSO = planets.LastOrDefault(planet => planet.levelIndex == currentPlanetIndex) ?? currentPlanetDataSO;
    }

    /// <summary>After a purchase in the upgrade shop: pays the ore that research promises for it.</summary>
    public void UpgradeEvent()
    {
        float bonus = GameFileManager.instance.upgradeGetDiamondCount;
        if (bonus > 0)
            DropOre(Position, currentPlanetDataSO.GetRandomDropOreType(), (int)bonus);
    }

    public void AddWeapon() => UpgradePanel.instance.OrNull()?.RefreshPanel();

    public void LogProgressDiagnostic() => Log.Info("[WaveFlow] " + ProgressDiagnostic);

    protected override void OnCreate()
    {
        instance = this;
        gameCanvas = World.Find<GameCanvas>(includeInactive: true)!;
        titleCanvas = World.Find<TitleCanvas>(includeInactive: true)!;

        // The last run may have left the clock fast or stopped.
        Clock.Scale = 1;

        App.FocusChanged += FocusChanged;
        World.SceneLoaded += ShowTitle;
    }

    protected override void OnFirstFrame()
    {
        Owner.GetOrAdd<EndlessCheckpointUI>();
        Owner.GetOrAdd<EndlessLeaderboardUI>();
        EndlessLeaderboard.Initialize();
        Owner.GetOrAdd<RecyclingBonusHUD>();
        Owner.GetOrAdd<RunAutoPlay>();

        currentPlanetIndex = Save.currentChooseLevelIndex;
        GetPlanetData();
        StartRoutine(MoonlightRewind.ResumeAfterSceneLoad());

        bool firstLaunch = !Save.showStory;
        UpdateLogPanel.TryShowOnStartup(titleCanvas, firstLaunch);
        if (firstLaunch)
            PlayOpeningStory();
    }

    protected override void OnFrame()
    {
        UpdateLandingIntro();
        if (choices.CheckDue)
            CheckEvent();

        stallWatch.CheckProgressDiagnostic();
        if (thisGameState != GameState.Title)
            EscapePauseLogic();
    }

    protected override void OnPhysicsStep()
    {
        if (TrainingRange.IsActive || !IsPlaying)
            return;

        if (thisGameState == GameState.Mining)
            StepMining();
        else if (thisGameState == GameState.Fighting)
            StepFighting();
    }

    protected override void OnDisable() => FinishLandingIntro(resume: true);

    protected override void OnDestroy()
    {
        App.FocusChanged -= FocusChanged;
        World.SceneLoaded -= ShowTitle;
        FinishLandingIntro(resume: false);
    }

    // Waits for the whole scene to be created, so that the battle canvas's panels have registered before they are hidden.
    void ShowTitle()
    {
        World.SceneLoaded -= ShowTitle;
        gameCanvas.Owner.SetActive(false);
        titleCanvas.Owner.SetActive(true);
    }

    internal static GetGoldEffect DropOre(Vector2 position, OreDataSO.OreType ore, int count)
    {
        var pickup = GetGoldEffect.NewGetGoldEffect(position, count);
        pickup.thisOreType = ore;
        return pickup;
    }
}
