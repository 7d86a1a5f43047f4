using System.Diagnostics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Keldmark.Dev;

/// <summary>
/// Kills a <see cref="CrashVictim"/> at a random moment, again and again, on one data folder. Every launch must load the
/// progress from just before or just after the change that was interrupted.
/// </summary>
sealed class CrashTrial(string folder, Random random)
{
    const int Wealth = 100_000_000;
    const int LongestLifeMilliseconds = 200;

    /// <summary>The changes that a victim completes before the countdown; the first ones are mostly compilation.</summary>
    const int WarmUpChanges = 3;

    string? before;
    string? after;
    int changes;
    int lost;

    /// <summary>The kills that left a temporary file, and so surely fell inside a write.</summary>
    int insideWrites;

    public static int Run(int kills, int seed)
    {
        var trial = Hold(kills, seed);
        Console.WriteLine(JsonSerializer.Serialize(new { kills, trial.changes, trial.insideWrites, trial.lost }));
        return trial.lost == 0 ? 0 : 1;
    }

    static CrashTrial Hold(int kills, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("keldmark-crash-").FullName;
        GameDriver.AtTitle(new() { Host = new() { DataFolder = folder }, Save = save => save.FillWallet(Wealth) }).Dispose();

        // One launch more than there are kills, to see what the last one left.
        var trial = new CrashTrial(folder, new(seed));
        for (var life = 0; life <= kills; life++)
            trial.LaunchAndKill(life, onlyLoad: life == kills);

        if (trial.lost == 0)
            Directory.Delete(folder, recursive: true);
        else
            Console.WriteLine($"The data folder is left at {folder}.");
        return trial;
    }

    void LaunchAndKill(int life, bool onlyLoad)
    {
        var launched = DateTime.UtcNow;
        string[] arguments = [typeof(CrashTrial).Assembly.Location, CrashVictim.Command, folder, "--seed", $"{life}"];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        void Listen() =>
            Hear(victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game ended by itself."));

        Listen();
        for (var warm = changes + WarmUpChanges; !onlyLoad && changes < warm;)
            Listen();

        // Read on meanwhile, or a full pipe would hold the victim still between two changes.
        var lastWords = victim.StandardOutput.ReadToEndAsync();
        if (victim.WaitForExit(onlyLoad ? 0 : random.Next(LongestLifeMilliseconds)))
            throw new InvalidOperationException("The game ended by itself.");

        victim.Kill();
        victim.WaitForExit();

        // What follows the last line break is at most a part of a line.
        foreach (var line in lastWords.Result.Split(Environment.NewLine).SkipLast(1))
            Hear(line);
        if (Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories)
            .Any(file => File.GetLastWriteTimeUtc(file) > launched))
            insideWrites++;
    }

    void Hear(string line)
    {
        if (line.StartsWith(CrashVictim.Loaded, StringComparison.Ordinal))
        {
            Judge(line[CrashVictim.Loaded.Length..]);
        }
        else if (line.StartsWith(CrashVictim.Begins, StringComparison.Ordinal))
        {
            after = line[CrashVictim.Begins.Length..];
        }
        else if (line.StartsWith(CrashVictim.Done, StringComparison.Ordinal))
        {
            (before, after) = (line[CrashVictim.Done.Length..], null);
            changes++;
        }
    }

    /// <summary>
    /// Between two changes everything stored must be as the last one left it. Within a change the sums that it moves
    /// may already be its outcome, whose digest no one can know in advance.
    /// </summary>
    void Judge(string loaded)
    {
        if (before is not null && loaded != before && (after is null || WithoutDigest(loaded) != after))
        {
            lost++;
            Console.WriteLine($"LOST: loaded {loaded}\n  before: {before}\n  after:  {after}");
        }

        (before, after) = (loaded, null);
    }

    static string WithoutDigest(string progress) => Regex.Replace(progress, @"Everything = [\w.]*", "Everything = ");
}
