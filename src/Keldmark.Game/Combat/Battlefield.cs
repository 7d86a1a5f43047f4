using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>The ground line, and the questions about the run that everything on a planet asks.</summary>
public static class Battlefield
{
    public const float GroundY = -3.5f;

    public static bool IsPlaying => GameManager.instance.IsPlaying;
    public static bool IsLost => GameManager.instance.thisGamePlayingState == GameManager.GamePlayingState.GameOver;
    public static bool IsMiningPhase => GameManager.instance.thisGameState == GameManager.GameState.Mining;
    public static bool IsFightingPhase => GameManager.instance.thisGameState == GameManager.GameState.Fighting;
    public static LevelDataSO Planet => GameManager.instance.currentPlanetDataSO;

    /// <summary>One physics step straight towards a point; it may overshoot.</summary>
    public static void StepTowards(this Component mover, Vector2 point, float speed) =>
        mover.Position += (point - mover.Position).Normalized() * (Clock.Delta * speed);
}
