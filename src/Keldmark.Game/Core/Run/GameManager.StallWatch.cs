/*
 * Tells a stalled run from one that is merely waiting, and describes it in one log line.
 * CheckProgressDiagnostic tests the conditions at each call, remembers in stalledSince when they
 * began to hold, and warns once they have held without a break for five seconds.
 * ProgressDiagnostic builds the text, which LogProgressDiagnostic also writes on request.
 */
using Keldmark4.DevTools;
using Keldmark4.Waves;

namespace Keldmark4.Core;

// Writes to the log when a run stands still with nothing on screen to explain it.
public sealed partial class GameManager
{
    const float SecondsUntilStalled = 5;
    const float SecondsBetweenStallWarnings = 15;

    float stalledSince = Never;
    /// <summary>
    /// Outlasts the stall: after a warning at 105, a new stall that begins at 107 is not reported
    /// at 112 but at 120.
    /// </summary>
    float nextStallWarning;

    public string ProgressDiagnostic
    {
        get
        {
            var monsters = MonsterManager.instance.OrNull();
            return $"wave={waveIndex}, state={thisGameState}, playing={thisGamePlayingState}, paused={paused}"
                + $", timeScale={Clock.Scale.ToText()}, fighting={fightning}"
                + $", monsters={monsters?.monsterList.Count ?? 0}, batches={monsters?.spawnMonsterLogicList.Count ?? 0}"
                + $", queue=[{string.Join(',', toDoEventList)}], eventScheduled={EventCheckScheduled}"
                + $", settlementPending={waveReportPending}, windowOpen={ProgressWindowOpen}";
        }
    }

    bool IsWatched => IsPlaying && thisGameState != GameState.Title && !TrainingRange.IsActive && !landingIntroPlaying;

    /// <summary>
    /// Both lists must be empty, as a batch may still have monsters to spawn. Without a manager the
    /// pattern fails, and the wave does not count as finished.
    /// </summary>
    bool IsWaveFinished =>
        thisGameState == GameState.Fighting
        && fightning
        && MonsterManager.instance.OrNull() is { monsterList.Count: 0, spawnMonsterLogicList.Count: 0 };

    public void LogProgressDiagnostic() => Log.Info("[WaveFlow] " + ProgressDiagnostic);

    void CheckProgressDiagnostic()
    {
        // The open shop keeps the game paused by design.
        bool stalled = IsWatched && (IsWaveFinished || Clock.Scale <= 0) && !ProgressWindowOpen
            && !Visible(UpgradePanel.instance);
        if (!stalled)
        {
            stalledSince = Never;
            return;
        }

        // Unscaled, because a stopped game clock is one of the stalls to be timed.
        float now = Clock.UnscaledTime;
        if (stalledSince < 0)
            stalledSince = now;

        if (now - stalledSince < SecondsUntilStalled || now < nextStallWarning)
            return;

        nextStallWarning = now + SecondsBetweenStallWarnings;
        Log.Warning($"[WaveFlow] Progress blocked: {ProgressDiagnostic}");
    }
}
