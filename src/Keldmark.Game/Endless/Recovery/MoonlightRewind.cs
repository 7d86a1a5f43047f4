using System.Collections;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Relics;
using Snapshot = Keldmark4.Endless.EndlessCheckpoint.Snapshot;

namespace Keldmark4.Endless;

/// <summary>The relic that takes a run back to the start of one of its last few waves, once.</summary>
public static class MoonlightRewind
{
    const string RelicName = "moonlightBox";
    const int ShortestRange = 3;
    const int LongestRange = 8;

    /// <summary>The current wave, and every one before it that the longest range reaches.</summary>
    public const int HistoryLength = LongestRange + 1;

    static List<Snapshot> history = [];
    static bool entering;
    static int targetPlanet;

    /// <summary>The run's latest wave starts, oldest first.</summary>
    public static IReadOnlyList<Snapshot> History => history;

    public static bool Used { get; private set; }

    public static int RewindRange
    {
        get
        {
            var value = RelicManager.instance.OrNull()?.GetEffectRelic(RelicName)?.SingleValue ?? ShortestRange;
            return Calc.Clamp(Calc.RoundToInt(value), ShortestRange, LongestRange);
        }
    }

    public static bool CanUse =>
        !Used && !entering && !TrainingRange.IsActive
        && GameManager.instance.OrNull() is { thisGameState: not GameManager.GameState.Title, RunDecided: false } run
        && RelicManager.instance.OrNull()?.EffectCopies(RelicName) > 0
        && Candidates(run.waveIndex, run.currentPlanetIndex).Count > 0;

    public static List<Snapshot> Candidates(int wave, int planet)
    {
        var earliest = wave - RewindRange;
        return history.FindAll(entry => entry.planet == planet && entry.wave < wave && entry.wave >= earliest);
    }

    /// <summary>Picks a recent wave at random and reloads the scene, after which the run resumes there.</summary>
    public static bool Use()
    {
        var run = GameManager.instance;
        if (!CanUse || run.paused)
            return false;

        var target = Rng.Pick(Candidates(run.waveIndex, run.currentPlanetIndex));
        if (!RunRecovery.QueueMoonRewind(target))
            return false;

        targetPlanet = target.planet;
        entering = true;
        run.GameUnPause();
        World.Reload();
        return true;
    }

    public static IEnumerator ResumeAfterSceneLoad()
    {
        if (!entering)
            yield break;

        // The other managers set themselves up in this first frame, and would undo the restore.
        yield return null;
        entering = false;
        RunRecovery.SelectPlanet(targetPlanet);
        GameManager.instance.titleCanvas.GoButtonClick();
    }

    public static void NewRun() => LoadHistory(null, used: false);

    public static void MarkUsed() => LoadHistory(null, used: true);

    public static void LoadHistory(IEnumerable<Snapshot?>? stored, bool used)
    {
        Used = used;
        history = used || stored is null ? [] : [.. stored.OfType<Snapshot>()];
    }

    public static void Remember(Snapshot? snapshot)
    {
        if (Used || snapshot is null)
            return;

        history.RemoveAll(entry => entry.planet != snapshot.planet || entry.wave >= snapshot.wave);
        history.Add(RecordJson.Copy(snapshot));
        history.RemoveRange(0, Math.Max(0, history.Count - HistoryLength));
    }

    [BeforeFirstScene]
    static void Reset()
    {
        NewRun();
        entering = false;
    }
}
