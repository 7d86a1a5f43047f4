using Keldmark4.Core;

namespace Keldmark.Dev;

/// <summary>Plays single runs, each in a freshly launched game.</summary>
public static class Simulator
{
    const int OreForEverything = 10_000_000;

    static string? fullyResearchedSave;

    /// <summary>A save with all that the lab sells, bought in the lab, so that it has the commander's unlocks as well.</summary>
    public static string FullyResearchedSave => fullyResearchedSave ??= ResearchEverything();

    /// <param name="save">The text of a save file; null for a new save.</param>
    public static RunReport Play(RunPlan plan, int seed, string? save = null)
    {
        using var game = GameDriver.AtTitle(Launch(seed, save));
        game.CollectFaults();
        if (plan.Picks?.UnknownNames.FirstOrDefault() is { } unknown)
            throw new ArgumentException($"\"{unknown}\" is neither a weapon nor a relic.");
        if (!Campaign.Planets.Any(planet => planet.levelIndex == plan.Planet))
            throw new ArgumentException($"There is no planet {plan.Planet}.");

        return SimulatedRun.Play(game, plan);
    }

    public static Launch Launch(int seed, string? save = null) => new()
    {
        Host = new()
        {
            Seed = seed,
            PrepareDataFolder = save is null ? null : folder =>
                File.WriteAllText(Path.Combine(folder, GameDriver.SaveFileName), save),
        },
    };

    static string ResearchEverything()
    {
        using var game = GameDriver.AtTitle(new() { Save = save => save.FillWallet(OreForEverything) });
        LabVisit.SpendOre(game);
        var save = GameFileManager.instance.currentGameFile;
        save.FillWallet(0);
        return RecordJson.Write(save, indented: false);
    }
}
