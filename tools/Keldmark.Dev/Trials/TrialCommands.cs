namespace Keldmark.Dev;

/// <summary>The commands that print the tables over the content.</summary>
static class TrialCommands
{
    public static int Weapons()
    {
        var trials = WeaponTrial.OfAllWeapons();
        var table = new MarkdownTable("weapon", "tier", "gold spent", "kills", "damage", "× tier median");
        foreach (var trial in trials)
            table.Add(trial.Weapon, trial.Tier, trial.GoldSpent, trial.Kills, MathF.Round(trial.Damage), MathF.Round(trial.ShareOfMedian(trials), 2));

        Console.WriteLine(table);
        return 0;
    }
}
