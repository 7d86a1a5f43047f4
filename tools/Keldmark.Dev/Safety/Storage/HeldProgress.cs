using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Endless;

namespace Keldmark.Dev;

/// <summary>The progress that a game at its title holds, as the player would meet it.</summary>
static class HeldProgress
{
    const int CheckpointWave = 5;

    public static Progress Now(SeedFacts facts)
    {
        var saves = GameFileManager.instance;
        RunRecovery.Load();
        return new(
            saves.currentGameFile.roundTime,
            Progress.SavesOfVolume(saves.currentOptionsFile.bgmVolume),
            RunRecovery.Available switch
            {
                null => 0,
                var run when facts.Wrote(run) => run.wave,
                _ => Progress.Damaged,
            },
            CheckpointOffered(facts) ? 1 : 0,
            Score());
    }

    /// <summary>Whether the developers' picker would start a test run from the checkpoint.</summary>
    static bool CheckpointOffered(SeedFacts facts)
    {
        // The switch is stored in the preferences, which a case may have damaged.
        if (!EndlessCheckpoint.PickerEnabled)
            DebugManager.instance.SetValue(nameof(DebugManager.enableEndlessCheckpointEntry), true);
        if (GameManager.instance.currentPlanetIndex != facts.Planet)
            GameManager.instance.SetPlanetIndex(facts.Planet);
        var offered = EndlessCheckpoint.HasSnapshot(CheckpointWave, facts.Planet, out _)
            && EndlessCheckpoint.RequestResume(CheckpointWave);
        EndlessCheckpoint.CancelTestResume();
        return offered;
    }

    static long Score()
    {
        try
        {
            return OnlineSteps.Service.Store.Ranking(Progress.Board).Where(score => score.OpenId == Progress.Account)
                .Select(score => Progress.SavesOfScore(score.RawScore ?? 0)).DefaultIfEmpty(0).Max();
        }
        catch (Exception)
        {
            // A damaged ledger fails the call, by design.
            return Progress.Damaged;
        }
    }
}
