namespace Keldmark.Dev;

/// <summary>The commands that check the content as tables. Each returns an exit code, which is 1 when a row fails.</summary>
static class TrialCommands
{
    /// <summary>No weapon may be this many times stronger or weaker than the median of its tier.</summary>
    const float WidestSpread = 3;

    public static int Weapons()
    {
        var trials = WeaponTrial.OfAllWeapons();
        var table = new MarkdownTable("weapon", "tier", "gold spent", "kills", "damage", "× tier median");
        List<string> failed = [];
        foreach (var trial in trials)
        {
            var share = trial.ShareOfMedian(trials);
            table.Add(trial.Weapon, trial.Tier, trial.GoldSpent, trial.Kills, MathF.Round(trial.Damage), MathF.Round(share, 2));
            if (trial.Kills == 0 || share is < 1 / WidestSpread or > WidestSpread)
                failed.Add(trial.Weapon);
        }

        return End(table, failed, "Out of line with its tier");
    }

    /// <param name="only">Relic names, separated by commas; null for all.</param>
    public static int Relics(string? only)
    {
        var trials = RelicTrial.Of(RelicPromises.All.Where(promise => only?.Split(',').Contains(promise.Relic) ?? true)).ToList();
        var table = new MarkdownTable("relic", "copies", "situation", "measure", "without", "with");
        foreach (var ((relic, copies, situation, measure), without, with) in trials)
            table.Add(relic, copies, situation.Name, measure.Name, MathF.Round(without, 1), MathF.Round(with, 1));

        var failed = trials.Where(trial => !trial.Kept).Select(trial => trial.Promise.Relic);
        return End(table, [.. failed], "Does not do what it says");
    }

    /// <summary>When each ore, price, weapon, function and relic first comes within reach, and what the supplies offer.</summary>
    public static int Obtainable()
    {
        using var content = new Obtainability();
        List<(string Heading, object Body)> parts =
        [
            ("Ores that prices ask for", content.OreTable()),
            ("Prices", content.PriceTable()),
            ("Research", content.ResearchLine),
            ("Weapons", content.WeaponTable()),
            ("Functions", content.FunctionTable()),
            ("Relics", content.RelicTable()),
            ("Supplies", content.SupplyTable()),
            ("Relic supplies", content.RelicPoolLine()),
        ];
        foreach (var (heading, body) in parts)
            Console.WriteLine($"## {heading}\n\n{body}\n");

        foreach (var failure in content.Failures)
            Console.Error.WriteLine(failure);
        return content.Failures.Count == 0 ? 0 : 1;
    }

    static int End(MarkdownTable table, List<string> failed, string complaint)
    {
        Console.WriteLine(table);
        foreach (var name in failed)
            Console.Error.WriteLine($"{complaint}: {name}");
        return failed.Count == 0 ? 0 : 1;
    }
}
