using System.Text.RegularExpressions;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Online;
using Keldmark4.Waves;

namespace Keldmark.Dev;

/// <summary>
/// One case: a copy of the prepared data folder with a link target outside it, the damage, a start that plays a little
/// and saves, and a second start once a damage to the folder or the disk is lifted. Each start is held against the
/// intact copies that the folder held just before it.
/// </summary>
sealed partial class CaseRun(StorageCase damageCase, string dataFolder, SeedFacts facts)
{
    const int CheckpointWave = 5;

    readonly List<string> lost = [], crashed = [], said = [];

    public static CaseResult Run(
        StorageCase damageCase, int number, string seed, string work, SeedFacts facts, IReadOnlySet<string> usual)
    {
        var root = Path.Combine(work, $"case-{number}");
        var (data, outside) = (Path.Combine(root, "data"), Path.Combine(root, "outside"));
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "left alone.txt"), "Nothing may change outside the data folder.");
        var disk = damageCase.Damage == FileDamage.FullDisk ? DiskFault.SmallDisk(data) : null;
        try
        {
            CopyFolder(seed, data);
            var run = new CaseRun(damageCase, data, facts);
            Console.WriteLine(StorageWorker.Phase + "the damage");
            var condition = Damaging.Apply(damageCase, data, outside);
            var before = Fingerprint.Of(root, data);
            run.Play(condition);
            var escaped = Fingerprint.Changes(before, Fingerprint.Of(root, data));
            return new(damageCase.Name, run.lost, escaped, run.crashed, run.Unnamed(usual), run.said);
        }
        finally
        {
            if (Directory.Exists(data))
                Array.ForEach(new DirectoryInfo(data).GetFileSystemInfos(), Remove);
            disk?.Dispose();
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Stores the trial's numbers for a count of saves in the save and the options, and saves.</summary>
    public static void Save(int saves)
    {
        var manager = GameFileManager.instance;
        manager.currentGameFile.roundTime = saves;
        manager.currentGameFile.diamondCount = Progress.Diamonds(saves);
        manager.currentOptionsFile.bgmVolume = Progress.Volume(saves);
        manager.SaveGameFile();
    }

    void Play(IDisposable? condition)
    {
        try
        {
            Start("first start", IntactCopies.Read(dataFolder, facts), PlayALittle);
        }
        finally
        {
            condition?.Dispose();
        }

        Start("second start", IntactCopies.Read(dataFolder, facts), null);
    }

    void Start(string when, Progress intact, Action<GameDriver, Progress>? play)
    {
        GameDriver? game = null;
        try
        {
            Console.WriteLine(StorageWorker.Phase + "the " + when);
            game = GameDriver.OnFolder(dataFolder, SeedFolder.Arguments);
            game.CollectFaults();
            game.Run(0.4f);
            game.Tap(Key.Escape);

            // The release notes fade, and the title then looks for a stored run.
            game.Run(0.45f);
            var held = HeldProgress.Now(facts);
            lost.AddRange(held.ShortOf(intact).Select(what => $"{when} {what}"));
            play?.Invoke(game, held);
        }
        catch (Exception fault)
        {
            crashed.Add($"{when}: {Describe(fault)}");
        }
        finally
        {
            try
            {
                game?.Dispose();
            }
            catch (Exception fault)
            {
                crashed.Add($"{when}, on quitting: {Describe(fault)}");
            }

            said.AddRange(game?.LogLines.Select(line => $"{line.Level} {Plain(line.Message)}") ?? []);
        }
    }

    /// <summary>A save, a score, a wave of the stored run or of a new one, and its export, as a player makes them.</summary>
    static void PlayALittle(GameDriver game, Progress held)
    {
        var saves = held.Save is >= 0 and < Progress.MostSaves ? held.Save + 1 : Progress.MostSaves;
        Save(saves);
        try
        {
            OnlineSteps.Service.Store.Submit(Progress.Account, new ScoreSubmission(Progress.Board, Progress.ScoreOf(saves)));
        }
        catch (Exception)
        {
            // The game's callers take a failed call as the service's answer.
        }

        // A save that lacks the opening story has it play now, which no run interrupts.
        if (GameManager.instance.introductionPlaying)
            return;

        if (RunRecovery.QueueResume())
        {
            GameManager.instance.LevelStart();
            game.Step(2);
        }

        if (GameManager.instance is { fightning: true, waveIndex: var wave })
            SeedFolder.PlayTo(game, wave + 1, firstWave: wave + 1);
        else
            SeedFolder.PlayTo(game, CheckpointWave);
        EndlessRunExport.BeginDecision("auto_play_toggle", "on");
        EndlessRunExport.EndRun(RunResult.Retired);
    }

    /// <summary>When the game says something of a damage that the undamaged case did not bring, it names the file.</summary>
    List<string> Unnamed(IReadOnlySet<string> usual)
    {
        var names = damageCase.File.Mentions(dataFolder, damageCase.Damage);
        var fresh = said.Where(line => !usual.Contains(line)).Distinct().ToList();
        var warnings = fresh.FindAll(line => !line.StartsWith(nameof(LogLevel.Info), StringComparison.Ordinal));
        bool Named(string line) => names.Exists(name => line.Contains(Plain(name)));
        if (damageCase.Damage == FileDamage.None || warnings.Count == 0 || fresh.Exists(Named))
            return [];
        return [$"the log says \"{warnings[0]}\" and never names {names[0]}"];
    }

    /// <summary>A log line without the case's own folder, numbers and ids, so that the lines of two cases compare.</summary>
    string Plain(string message) => Numbers().Replace(message.Split('\n')[0].Replace(dataFolder, "<data>"), "#");

    static string Describe(Exception fault) =>
        $"{fault.GetType().Name}: {fault.Message.Split('\n')[0]} {fault.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}";

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }

    static void Remove(FileSystemInfo entry)
    {
        if (entry is DirectoryInfo folder && entry.LinkTarget is null)
            folder.Delete(recursive: true);
        else
            entry.Delete();
    }

    [GeneratedRegex("[0-9a-fA-F]{8,}|\\d+")]
    private static partial Regex Numbers();
}
