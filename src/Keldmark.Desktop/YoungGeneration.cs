using System.Diagnostics;
using System.Runtime.InteropServices;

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

    // What a launcher, a terminal or the system sends to end the program reaches this process, which only waits, and
    // not the game: each is passed on, with its number, which is the same on Linux and macOS.
    static readonly (PosixSignal Signal, int Number)[] Endings =
        [(PosixSignal.SIGHUP, 1), (PosixSignal.SIGINT, 2), (PosixSignal.SIGQUIT, 3), (PosixSignal.SIGTERM, 15)];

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

            var passing = PassEndingsTo(again.Id);
            try
            {
                again.WaitForExit();
                return again.ExitCode;
            }
            finally
            {
                foreach (var registration in passing)
                    registration.Dispose();
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    // On Windows a console's signals reach every process in it, the game's too.
    static PosixSignalRegistration[] PassEndingsTo(int game) => OperatingSystem.IsWindows()
        ? []
        : [.. Endings.Select(ending => PosixSignalRegistration.Create(ending.Signal, context =>
        {
            // This process ends when the game has, with its exit code.
            context.Cancel = true;
            _ = kill(game, ending.Number);
        }))];

    [DllImport("libc")]
    static extern int kill(int process, int signal);

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
