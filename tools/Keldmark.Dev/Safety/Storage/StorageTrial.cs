using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Keldmark.Dev;

/// <summary>
/// Damages every stored file in every way of a table, each case in a data folder of its own, and checks what the next
/// starts of the real game make of it: that they start, that the log names the file, that they hold no less progress
/// than the newest intact copy, and that nothing outside the data folder changes.
/// </summary>
static class StorageTrial
{
    /// <summary>What a shell reports for a program stopped by Ctrl+C.</summary>
    const int InterruptedExit = 130;

    /// <param name="keep">Leaves the prepared data folder in place, for a look at what the cases start from.</param>
    public static int Run(int? workers, string? only, bool keep)
    {
        var clock = Stopwatch.StartNew();
        var work = Directory.CreateTempSubdirectory("keldmark-storage-").FullName;

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Interrupt);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Interrupt);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Interrupt);
        try
        {
            var seed = Path.Combine(work, "seed");
            SeedFolder.Build(seed);
            var table = StorageCase.Table(seed);
            var chosen = Enumerable.Range(0, table.Count)
                .Where(number => only is null || table[number].Name.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
            if (!DiskFault.Possible())
            {
                Console.WriteLine("No mounts can be made here, so the read-only folder and the full disk are left out.");
                chosen.RemoveAll(number => table[number].Damage is FileDamage.ReadOnlyFolder or FileDamage.FullDisk);
            }

            var results = RunAll(seed, work, table, chosen, workers ?? Math.Clamp(Environment.ProcessorCount / 2, 1, 8));
            if (CaseWorker.Interrupted)
            {
                Console.WriteLine("Interrupted, so nothing is judged.");
                return InterruptedExit;
            }

            if (only is not null)
                ShowWhatWasSaid(results);
            return Report(results, clock.Elapsed);
        }
        finally
        {
            CleanUp(work, keep);
        }
    }

    /// <summary>Ends the workers at once; the trial then stops taking cases and cleans up as at any other end.</summary>
    static void Interrupt(PosixSignalContext signal)
    {
        signal.Cancel = true;
        CaseWorker.StopAll();
    }

    /// <summary>Lifts the mounts that a case left, and removes the trial's folder unless it is to be kept.</summary>
    static void CleanUp(string work, bool keep)
    {
        DiskFault.UnmountAllIn(work);
        if (keep)
            Console.WriteLine($"The prepared data folder is left at {Path.Combine(work, "seed")}.");
        else if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }

    static List<CaseResult> RunAll(string seed, string work, List<StorageCase> table, List<int> chosen, int workers)
    {
        // The undamaged case goes first and alone: what it logs is what every start says.
        var results = new List<CaseResult>();
        using (var first = new CaseWorker(seed, work))
            results.Add(first.Run(0, table[0].Name));
        File.WriteAllLines(Path.Combine(work, StorageWorker.UsualLinesFile), results[0].Said.Distinct());

        var queue = new Queue<int>(chosen.Where(number => number != 0));
        var threads = Enumerable.Range(0, workers).Select(_ => new Thread(() =>
        {
            using var worker = new CaseWorker(seed, work);
            while (true)
            {
                int number;
                lock (queue)
                {
                    if (CaseWorker.Interrupted || !queue.TryDequeue(out number))
                        return;
                }

                var result = worker.Run(number, table[number].Name);
                lock (results)
                    results.Add(result);
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return results;
    }

    /// <summary>For a look at a few cases: what the game logged in each, less what every start logs.</summary>
    static void ShowWhatWasSaid(List<CaseResult> results)
    {
        var usual = results[0].Said.ToHashSet();
        foreach (var result in results.Skip(1))
        {
            Console.WriteLine(result.Case);
            foreach (var line in result.Said.Where(line => !usual.Contains(line)).Distinct())
                Console.WriteLine("    " + line);
        }
    }

    static int Report(List<CaseResult> results, TimeSpan elapsed)
    {
        foreach (var result in results.Where(result => !result.Passed).OrderBy(result => result.Case))
        {
            void Say(string kind, List<string> finds) =>
                finds.ForEach(find => Console.WriteLine($"{kind,-8} {result.Case}: {find}"));
            Say("CRASHED", result.Crashed);
            Say("LOST", result.Lost);
            Say("ESCAPED", result.Escaped);
            Say("UNNAMED", result.Unnamed);
        }

        int Count(Func<CaseResult, List<string>> finds) => results.Count(result => finds(result).Count > 0);
        var (lost, escaped) = (Count(result => result.Lost), Count(result => result.Escaped));
        var (crashed, unnamed) = (Count(result => result.Crashed), Count(result => result.Unnamed));
        var seconds = (int)elapsed.TotalSeconds;
        Console.WriteLine(JsonSerializer.Serialize(new { cases = results.Count, lost, escaped, crashed, unnamed, seconds }));
        return lost + escaped + crashed + unnamed == 0 ? 0 : 1;
    }
}
