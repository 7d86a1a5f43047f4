using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Keldmark.Engine.Hosting;

namespace Keldmark.Desktop;

/// <summary>
/// The garbage collector's young generation, which the runtime takes only from the environment. With its default the game
/// collects about eight times as often, and monsters live long enough to reach the old generation and its full collections.
/// </summary>
public static class YoungGeneration
{
    const string Variable = "DOTNET_GCgen0size", OlderVariable = "COMPlus_GCgen0size";

    /// <summary>Names the first process in the game that it started, which the game then ends with.</summary>
    public const string FirstProcessVariable = "KELDMARK_FIRST_PROCESS";

    /// <summary>32 MB, in hexadecimal as the runtime reads it, so that most monsters die
    /// before a collection has to move them.</summary>
    const string Size = "2000000";

    const int Terminate = 15;

    // How often the game looks whether its first process is still there.
    static readonly TimeSpan Watch = TimeSpan.FromMilliseconds(250);

    // What a launcher, a terminal or the system sends to end the program reaches this process, which only waits, and
    // not the game: each is passed on, with its number, which is the same on Linux and macOS.
    static readonly (PosixSignal Signal, int Number)[] Endings =
        [(PosixSignal.SIGHUP, 1), (PosixSignal.SIGINT, 2), (PosixSignal.SIGQUIT, 3), (PosixSignal.SIGTERM, Terminate)];

    /// <summary>Runs the program once more with the setting, unless it has one, and returns that run's exit code.</summary>
    /// <returns>Null when this process is to go on and play: it has the setting, or a second one could not start.</returns>
    public static int? RunAgainWithIt(string[] arguments)
    {
        if (IsSet(Variable) || IsSet(OlderVariable) || Environment.ProcessPath is not { } program)
        {
            EndWithFirstProcess();
            return null;
        }

        var start = new ProcessStartInfo(program) { UseShellExecute = false, Environment = { [Variable] = Size } };
        start.Environment[FirstProcessVariable] = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        foreach (var argument in CommandLineAfterProgram(arguments))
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

    /// <summary>
    /// What followed the program on this process's command line, so that the game starts as this one did. On Linux
    /// that is read whole, with what the host was told before the library (as in "dotnet --roll-forward Major
    /// Keldmark.dll"); elsewhere the library, when the host started it, and the program's own arguments.
    /// </summary>
    static IEnumerable<string> CommandLineAfterProgram(string[] arguments)
    {
        if (OperatingSystem.IsLinux() && ReadOwnCommandLine() is [_, ..] whole)
            return whole.Skip(1);

        // Started as "dotnet Keldmark.dll", the host must be told the library again.
        return Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet"
            ? arguments.Prepend(Environment.GetCommandLineArgs()[0])
            : arguments;
    }

    static string[]? ReadOwnCommandLine()
    {
        try
        {
            // Each argument ends with a zero byte, an empty one too.
            var whole = Encoding.UTF8.GetString(File.ReadAllBytes("/proc/self/cmdline"));
            return whole.EndsWith('\0') ? whole[..^1].Split('\0') : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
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

    /// <summary>
    /// In the game that a first process started, ends the game as a termination would once that process is gone,
    /// killed outright, as it then can pass nothing on: a launcher or the system that ended the program that it started
    /// would otherwise leave the game playing on without it. On Linux and macOS, where a process whose parent has ended
    /// is given another.
    /// </summary>
    static void EndWithFirstProcess()
    {
        var named = Environment.GetEnvironmentVariable(FirstProcessVariable);
        if (named is null)
            return;

        // What the game starts in its turn is not the first process's.
        Environment.SetEnvironmentVariable(FirstProcessVariable, null);
        if (OperatingSystem.IsWindows() || !int.TryParse(named, CultureInfo.InvariantCulture, out var first))
            return;

        try
        {
            // A game whose parent is not the process named, as one started by hand with a copy of the game's
            // environment, is not watched. A first process killed before this leaves the game playing, but ending a
            // game that should play on would be worse.
            if (getppid() != first)
                return;
        }
        catch (Exception fault) when (fault is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }

        new Thread(() =>
        {
            while (getppid() == first)
                Thread.Sleep(Watch);
            Log.Info("The program that started the game has ended, and the game ends with it.");
            _ = kill(Environment.ProcessId, Terminate);
        })
        { IsBackground = true, Name = "First process watch" }.Start();
    }

    [DllImport("libc")]
    static extern int kill(int process, int signal);

    [DllImport("libc")]
    static extern int getppid();

    static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
