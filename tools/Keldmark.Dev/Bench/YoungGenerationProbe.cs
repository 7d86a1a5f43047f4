using Keldmark.Desktop;

namespace Keldmark.Dev;

/// <summary>
/// A program that starts as the game does, through <see cref="YoungGeneration.RunAgainWithIt"/>, and then, in place of
/// playing, says which process it is, the collector's budget for young objects and the value of
/// <see cref="Setting"/> in its runtime configuration, and waits to be ended.
/// </summary>
static class YoungGenerationProbe
{
    public const string Command = "young-generation-probe";
    public const string Playing = "playing";
    public const string Setting = "Keldmark.Probe.Setting";

    public static int Run(string[] arguments)
    {
        if (YoungGeneration.RunAgainWithIt(arguments) is { } exitCode)
            return exitCode;

        var budget = GC.GetConfigurationVariables()["GCGen0MaxBudget"];
        Console.WriteLine($"{Playing} {Environment.ProcessId} {budget} {AppContext.GetData(Setting) ?? "none"}");
        Thread.Sleep(TimeSpan.FromMinutes(1));
        return 0;
    }
}
