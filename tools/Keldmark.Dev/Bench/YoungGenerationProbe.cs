using Keldmark.Desktop;

namespace Keldmark.Dev;

/// <summary>
/// A program that starts as the game does, through <see cref="YoungGeneration.RunAgainWithIt"/>, and then, in place of
/// playing, says which process it is and the collector's budget for young objects, and waits to be ended.
/// </summary>
static class YoungGenerationProbe
{
    public const string Command = "young-generation-probe";
    public const string Playing = "playing";

    public static int Run(string[] arguments)
    {
        if (YoungGeneration.RunAgainWithIt(arguments) is { } exitCode)
            return exitCode;

        Console.WriteLine($"{Playing} {Environment.ProcessId} {GC.GetConfigurationVariables()["GCGen0MaxBudget"]}");
        Thread.Sleep(TimeSpan.FromMinutes(1));
        return 0;
    }
}
