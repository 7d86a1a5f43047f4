using System.Diagnostics;
using System.Text.Json;

namespace Keldmark.Dev;

/// <summary>
/// The trial's side of one <see cref="StorageWorker"/> process: hands it a case, and stops it when the case runs out of
/// time or memory. The process is replaced whenever it ends.
/// </summary>
sealed class CaseWorker(string seed, string work) : IDisposable
{
    const int PollMilliseconds = 200;
    const int LinesKept = 4;

    /// <summary>Far above what an undamaged case needs, and below what would crowd out the other cases.</summary>
    public const long MemoryLimit = 3L << 30;

    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(45);

    static readonly HashSet<Process> running = [];

    Process? process;
    Task<string?>? nextLine;
    string phase = "the start";
    readonly Queue<string> lastErrors = [];

    public CaseResult Run(int number, string name)
    {
        try
        {
            Start();
            if (!WaitFor(StorageWorker.Ready, TimeLimit, out _))
                return Crash(name, "the worker did not start");

            phase = "the start";
            process!.StandardInput.WriteLine(number);
            process.StandardInput.Flush();
            if (!WaitFor(StorageWorker.Result, TimeLimit, out var text))
                return Crash(name, text);

            // After a crash the worker ends by itself.
            var result = JsonSerializer.Deserialize<CaseResult>(text)!;
            if (result.Crashed.Count > 0)
                Stop();
            return result;
        }
        catch (Exception fault) when (fault is IOException or InvalidOperationException)
        {
            return Crash(name, $"the worker failed: {fault.Message}");
        }
    }

    /// <summary>Whether <see cref="StopAll"/> was called.</summary>
    public static bool Interrupted { get; private set; }

    public void Dispose() => Stop();

    /// <summary>Ends every worker and lets no new one start, for a trial that is interrupted.</summary>
    public static void StopAll()
    {
        lock (running)
        {
            Interrupted = true;
            foreach (var worker in running)
            {
                try
                {
                    worker.Kill(entireProcessTree: true);
                    worker.WaitForExit();
                }
                catch (InvalidOperationException)
                {
                    // It had ended already.
                }
            }
        }
    }

    void Start()
    {
        if (process is { HasExited: false })
            return;

        Stop();
        var start = new ProcessStartInfo("dotnet", [typeof(CaseWorker).Assembly.Location, StorageWorker.Command, seed, work])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // The heap limit makes a runaway load fail inside the game, where the memory poll might be too late.
        start.Environment["DOTNET_GCHeapHardLimit"] = $"0x{MemoryLimit:X}";
        lock (running)
        {
            if (Interrupted)
                throw new InvalidOperationException("the trial was interrupted");
            running.Add(process = Process.Start(start)!);
        }

        process.ErrorDataReceived += (_, line) => Keep(line.Data);
        process.BeginErrorReadLine();
        nextLine = null;
    }

    /// <summary>Reads lines until one starts with the mark; false, with the reason, when the process ends or stops.</summary>
    bool WaitFor(string mark, TimeSpan limit, out string rest)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            nextLine ??= process!.StandardOutput.ReadLineAsync();
            if (nextLine.Wait(PollMilliseconds))
            {
                var line = nextLine.Result;
                nextLine = null;
                if (line is null)
                {
                    process!.WaitForExit();
                    rest = $"the process ended in {phase} with exit code {process.ExitCode}{LastErrors()}";
                    return false;
                }

                if (line.StartsWith(StorageWorker.Phase, StringComparison.Ordinal))
                    phase = line[StorageWorker.Phase.Length..];
                if (!line.StartsWith(mark, StringComparison.Ordinal))
                    continue;

                rest = line[mark.Length..];
                return true;
            }

            process!.Refresh();
            if (clock.Elapsed > limit || process.WorkingSet64 > MemoryLimit)
            {
                rest = clock.Elapsed > limit
                    ? $"{phase} took longer than {limit.TotalSeconds:0} s"
                    : $"{phase} took more than {MemoryLimit >> 30} GB";
                Stop();
                return false;
            }
        }
    }

    CaseResult Crash(string name, string why)
    {
        Stop();
        return CaseResult.Crash(name, why);
    }

    void Stop()
    {
        if (process is null)
            return;
        lock (running)
            running.Remove(process);
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        process = null;
        nextLine = null;
    }

    void Keep(string? line)
    {
        if (string.IsNullOrWhiteSpace(line))
            return;
        lock (lastErrors)
        {
            lastErrors.Enqueue(line.Trim());
            if (lastErrors.Count > LinesKept)
                lastErrors.Dequeue();
        }
    }

    string LastErrors()
    {
        lock (lastErrors)
            return lastErrors.Count == 0 ? "" : ": " + string.Join(" | ", lastErrors);
    }
}
