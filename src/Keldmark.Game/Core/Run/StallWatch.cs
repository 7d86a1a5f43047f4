using Keldmark4.DevTools;
using Keldmark4.Waves;

namespace Keldmark4.Core;

/// <summary>
/// Writes to the log when a run stands still with nothing on screen to explain it: a finished wave that nobody settles,
/// or a stopped clock with no window that holds it. The controller runs it every frame.
/// </summary>
public sealed class StallWatch(GameManager run)
{
    const float SecondsUntilStalled = 5;
    const float SecondsBetweenStallWarnings = 15;

    float stalledSince = GameManager.Never;

    // Never put back, so that a new stall within the pause between warnings waits for its end.
    float nextStallWarning;

    bool IsWatched =>
        run.IsPlaying && run.thisGameState != GameManager.GameState.Title && !TrainingRange.IsActive && !run.landingIntroPlaying;

    bool IsWaveFinished =>
        run.thisGameState == GameManager.GameState.Fighting
        && run.fightning
        && MonsterManager.instance.OrNull() is { monsterList.Count: 0, spawnMonsterLogicList.Count: 0 };

    public void CheckProgressDiagnostic()
    {
        // The open shop keeps the game paused by design.
        bool stalled = IsWatched
            && (IsWaveFinished || Clock.Scale <= 0)
            && !run.ProgressWindowOpen
            && !GameManager.Visible(UpgradePanel.instance);
        if (!stalled)
        {
            stalledSince = GameManager.Never;
            return;
        }

        float now = Clock.UnscaledTime;
        if (stalledSince < 0)
            stalledSince = now;

        if (now - stalledSince < SecondsUntilStalled || now < nextStallWarning)
            return;

        nextStallWarning = now + SecondsBetweenStallWarnings;
        Log.Warning($"[WaveFlow] Progress blocked: {run.ProgressDiagnostic}");
    }
}
