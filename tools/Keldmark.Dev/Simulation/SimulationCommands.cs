/*
 * Turns command-line options into runs and prints the results. Simulate plays one run,
 * PlayCampaign a whole campaign and Survey a grid of planets and seeds. All three finish in End,
 * which writes errors to the error stream and a JSON summary as the last line of standard output,
 * so that a script can read it.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Keldmark.Dev;

/// <summary>The commands that play runs. Each returns the process's exit code, which is 1 when the game had errors.</summary>
static class SimulationCommands
{
    public static int Simulate(CommandLine line)
    {
        var watch = Stopwatch.StartNew();
        var planet = line.Integer("planet") ?? throw new ArgumentException("--planet is missing.");
        var report = Simulator.Play(Plan(line, planet), line.Integer("seed") ?? 1, Save(line));
        foreach (var wave in report.Waves)
            Console.WriteLine(wave);

        return End(report.Errors, new
        {
            outcome = report.Outcome.ToString().ToLowerInvariant(),
            wave = report.Wave,
            errors = report.Errors.Count,
            gameSeconds = Math.Round(report.GameSeconds, 1),
            wallSeconds = Math.Round(watch.Elapsed.TotalSeconds, 1),
            digest = report.Digest,
        });
    }

    public static int PlayCampaign(CommandLine line)
    {
        using var campaign = new Campaign(line.Integer("seed") ?? 1);
        campaign.Play(ended: Console.WriteLine);

        var table = new MarkdownTable("planet", "runs", "game minutes", "research levels", "commander level");
        // Replays are grouped under the goal they served, and the opening run forms row 0. Runs
        // and minutes cover the group, while the levels are those after its last run.
        foreach (var runs in campaign.Runs.GroupBy(run => run.Goal))
        {
            var minutes = runs.Sum(run => run.Minutes);
            table.Add(runs.Key, runs.Count(), MathF.Round(minutes, 1), runs.Last().ResearchLevels, runs.Last().CommanderLevel);
        }

        Console.WriteLine(table);
        var errors = campaign.Errors;
        return End(errors, new { planetsWon = campaign.PlanetsWon, runs = campaign.Runs.Count, errors = errors.Count });
    }

    /// <summary>Every planet, or one, over several seeds with the same save.</summary>
    public static int Survey(CommandLine line)
    {
        var seeds = Enumerable.Range(1, line.Integer("seeds") ?? 5).ToList();
        // Without --planet the range starts at 1 and includes the endless planet.
        var planets = line.Integer("planet") is { } only ? [only] : Enumerable.Range(1, GameDriver.EndlessPlanet);
        var table = new MarkdownTable("planet", "victories", "last wave, by seed");
        List<string> errors = [];
        foreach (var planet in planets)
        {
            // Each seed gets a newly launched game, so no run affects the next.
            var reports = seeds.ConvertAll(seed => Simulator.Play(Plan(line, planet), seed, Save(line)));
            errors.AddRange(reports.SelectMany(report => report.Errors));
            var victories = reports.Count(report => report.Outcome == RunOutcome.Victory);
            table.Add(planet, $"{victories} of {seeds.Count}", string.Join(", ", reports.Select(report => report.Wave)));
        }

        Console.WriteLine(table);
        return End(errors, new { errors = errors.Count });
    }

    /// <summary>
    /// A missing --tier means 0 and a missing --waves means no limit. A tier outside 0 to 2 is
    /// refused here, before it is used as an index into the tiers.
    /// </summary>
    static RunPlan Plan(CommandLine line, int planet) => new(planet)
    {
        Tier = (line.Integer("tier") ?? 0) is >= 0 and <= 2 and var tier
            ? tier
            : throw new ArgumentException("--tier is 0, 1 or 2."),
        WaveLimit = line.Integer("waves") ?? int.MaxValue,
        Picks = line.Option("prefer") is { } file ? RankedPicks.Read(file) : null,
    };

    /// <summary>
    /// With "all", the first use buys the research in a game of its own; later uses get the stored
    /// text.
    /// </summary>
    static string? Save(CommandLine line) => line.Option("research") switch
    {
        null or "none" => null,
        "all" => Simulator.FullyResearchedSave,
        _ => throw new ArgumentException("--research is none or all."),
    };

    static int End(IReadOnlyList<string> errors, object summary)
    {
        // Repeated messages are printed once, though the callers' summaries count them all: the
        // same error from three runs is one line and a count of 3.
        foreach (var error in errors.Distinct())
            Console.Error.WriteLine(error);

        Console.WriteLine(JsonSerializer.Serialize(summary));
        return errors.Count == 0 ? 0 : 1;
    }
}
