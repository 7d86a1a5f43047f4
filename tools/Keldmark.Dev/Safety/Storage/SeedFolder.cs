using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Online;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>
/// Plays the data folder that every case starts from: an endless run to wave 5, which left its checkpoint and an export;
/// a second one, cut off in wave 4, whose rewind is spent; a score on the board of the local services; and, last, two
/// saves, so that the backup is one behind the save and its preference copy.
/// </summary>
static class SeedFolder
{
    const int CheckpointWave = 5, CutOffWave = 4;

    /// <summary>The launch arguments of every start: the privacy consent, so that the local services run.</summary>
    public static IReadOnlyList<string> Arguments { get; } = [KeldmarkAnalytics.ConsentArgument];

    public static SeedFacts Build(string folder)
    {
        Directory.CreateDirectory(folder);
        var launch = new Launch
        {
            Host = new() { DataFolder = folder },
            Preferences = { [nameof(DebugManager.enableEndlessCheckpointEntry)] = "1" },
        }.WithConsent(Progress.Account);
        using (var game = GameDriver.AtTitle(launch))
        {
            var save = GameFileManager.instance.currentGameFile;
            save.relicLevelDataList.Add(new() { relicName = RelicManager.AllRelics[0].relicName, relicLevel = 1 });
            PlayTo(game, CheckpointWave);
            EndlessRunExport.BeginDecision("auto_play_toggle", "on");
            EndlessRunExport.Save();

            game.Relaunch();
            PlayTo(game, CutOffWave);
            var record = Path.Combine(folder, "RunRecovery", save.recoveryProfileId + "-release.json");
            var store = new RunRecoveryStore(record);
            store.MarkMoonUsed(store.Session);

            OnlineSteps.Service.Store.Submit(Progress.Account, new ScoreSubmission(Progress.Board, Progress.ScoreOf(2)));
            for (var saves = 1; saves <= 2; saves++)
                CaseRun.Save(saves);
        }

        return SeedFacts.Read(folder);
    }

    public static void PlayTo(GameDriver game, int lastWave, int firstWave = 1)
    {
        if (firstWave == 1)
        {
            game.StartRun(GameDriver.EndlessPlanet);
            game.GiveWeapon(WeaponType.Gun);
        }

        for (var wave = firstWave; wave <= lastWave; wave++)
            game.JumpToWave(wave);
        game.Step(2);
    }
}
