using System.Globalization;
using System.Text.Json;

namespace Keldmark.Dev;

/// <summary>
/// The process that runs cases for a <see cref="StorageTrial"/>, one after the other as it is handed their numbers, so that
/// a case that hangs or takes all the memory can be stopped without the trial. After a crash it ends, to leave no doubt
/// that the next case starts afresh.
/// </summary>
static class StorageWorker
{
    public const string Command = "storage-case";
    public const string Ready = "ready", Result = "result ", Phase = "phase ";
    public const string UsualLinesFile = "usual-lines.txt";

    public static int Serve(string seed, string work)
    {
        var facts = SeedFacts.Read(seed);
        var table = StorageCase.Table(seed);
        var usualFile = Path.Combine(work, UsualLinesFile);
        IReadOnlySet<string> usual = File.Exists(usualFile) ? File.ReadAllLines(usualFile).ToHashSet() : new HashSet<string>();
        while (true)
        {
            Console.WriteLine(Ready);
            if (Console.ReadLine() is not { Length: > 0 } line)
                return 0;

            var number = int.Parse(line, CultureInfo.InvariantCulture);
            var result = CaseRun.Run(table[number], number, seed, work, facts, usual);
            Console.WriteLine(Result + JsonSerializer.Serialize(result));
            if (result.Crashed.Count > 0)
                return 0;
        }
    }
}
