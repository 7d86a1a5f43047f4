using System.Diagnostics;

namespace Keldmark.Desktop;

/// <summary>
/// The garbage collector's young generation, which the runtime takes only from the environment. With its default the game
/// collects about eight times as often, and monsters live long enough to reach the old generation and its full collections.
/// </summary>
public static class YoungGeneration
{
    const string Variable = "DOTNET_GCgen0size", OlderVariable = "COMPlus_GCgen0size";

    /// <summary>32 MB, in hexadecimal as the runtime reads it, so that most monsters die
    /// before a collection has to move them.</summary>
    const string Size = "2000000";

    /// <summary>Runs the program once more with the setting, unless it has one, and returns that run's exit code.</summary>
    /// <returns>Null when this process is to go on and play: it has the setting, or a second one could not start.</returns>
    public static int? RunAgainWithIt(string[] arguments)
    {
        if (IsSet(Variable) || IsSet(OlderVariable) || Environment.ProcessPath is not { } program)
            return null;

        var start = new ProcessStartInfo(program) { UseShellExecute = false, Environment = { [Variable] = Size } };

        // Started as "dotnet Keldmark.dll", the host must be told the library again.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
            start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);

        try
        {
            using var again = Process.Start(start);
            if (again is null)
                return null;

            again.WaitForExit();
            return again.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
