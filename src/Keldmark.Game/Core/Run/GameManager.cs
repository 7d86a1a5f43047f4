using Keldmark4.Hud;
using Keldmark4.Title;

namespace Keldmark4.Core;

/// <summary>The run controller.</summary>
public sealed partial class GameManager : Component
{
    public enum GameState { Title, Mining, Fighting }

    public enum GamePlayingState { Playing, GameOver, GameWin }

    public enum TimeScaleType { Normal, Double, FourTimes }

    public static GameManager instance = null!;

    public GameState thisGameState = GameState.Mining;
    public float timer;
    public float miningTimeInterval = 10;
    public GamePlayingState thisGamePlayingState;
    public int waveIndex;
    public int waveTotal;
    public List<ToDoEventType> toDoEventList = [];
    public GameCanvas gameCanvas = null!;
    public TitleCanvas titleCanvas = null!;
    public SceneObject planetRoot = null!;
    public int currentPlanetIndex;
    public float fightningTimer;
    public bool paused;
    public LevelDataSO currentPlanetDataSO = null!;
    public TimeScaleType thisTimeScaleType;
    public float miningSpeedMultiplier = 1;
    public bool fightning;
    public int levelDifficultyIndex;
    public float monsterHealthMultiplier = 1;
    public float monsterCountMultiplier = 1;
    public float monsterSpeedMultiplier = 1;
    public bool introductionPlaying;
    public bool landingIntroPlaying;

    public bool EndlessRetired { get; set; }

    public static void Build(SceneObject managers, SceneObject planetRoot) =>
        managers.AddChild("gameManager").Add(new GameManager { thisGameState = GameState.Title, planetRoot = planetRoot });

    protected override void OnCreate() => instance = this; // PENDING
}
