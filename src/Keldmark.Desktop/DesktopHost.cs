using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Keldmark.Desktop;

/// <summary>Runs a game in a window, with the real clock, input and sound.</summary>
[SuppressMessage("Design", "CA1001", Justification = "The host lives for one play, and the play closes its log.")]
public sealed class DesktopHost : IHost
{
    const string DataFolderVariable = "KELDMARK_DATA_DIR";

    readonly Window window;
    readonly LogFile log;

    DesktopHost(Window window, IReadOnlyList<string> arguments, DataFolderLock folderLock)
    {
        this.window = window;
        Arguments = arguments;
        log = new(DataFolder);
        if (folderLock.Problem is { } problem)
            log.Write(LogLevel.Warning, problem);
    }

    public string DataFolder { get; } = ChosenDataFolder();

    public IReadOnlyList<string> Arguments { get; }
    public string SystemLanguage { get; } = CultureInfo.CurrentUICulture.Name;
    public DateTime UtcNow => DateTime.UtcNow;

    public bool FullScreen
    {
        get => window.FullScreen;
        set => window.FullScreen = value;
    }

    public string Clipboard
    {
        get => Sdl.Clipboard;
        set => Sdl.Clipboard = value;
    }

    /// <summary>Plays until the window closes, and returns the program's exit code.</summary>
    public static int Run(GameDefinition game, string[] arguments)
    {
        try
        {
            // Taken before the log, which would otherwise be moved aside under the game that holds the folder.
            using var folderLock = DataFolderLock.Take(ChosenDataFolder());
            using var window = new Window();
            new DesktopHost(window, arguments, folderLock).Play(game);
            return 0;
        }
        catch (Exception fault) when (fault is NoDisplayException or ContentException or DataFolderInUseException)
        {
            var refusal = $"Keldmark cannot start: {fault.Message}";
            Console.Error.WriteLine(refusal);

            // Started from a desktop, the player sees no console, and a second start would seem to do nothing at all.
            if (fault is DataFolderInUseException)
                Sdl.ShowError("Keldmark", refusal);
            return 1;
        }
    }

    static string ChosenDataFolder() => Environment.GetEnvironmentVariable(DataFolderVariable) is { Length: > 0 } chosen
        ? Path.GetFullPath(chosen)
        : Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Keldmark");

    public void ResizeWindow(int width, int height) => window.Resize(width, height);

    public void Open(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            Process.Start(new ProcessStartInfo(opener, [address.AbsoluteUri]) { UseShellExecute = false })?.Dispose();
        }
        catch (Win32Exception fault)
        {
            Log.Warning($"Could not open {address}: {fault.Message}");
        }
    }

    public void Quit() => window.Exit();

    public void WriteLog(LogLevel level, string message) => log.Write(level, message);

    void Play(GameDefinition game)
    {
        using (log)
        {
            using var loop = Start(game);
            using var input = new SdlInput(loop, window);
            using var sound = new SoundDevice();
            var pacer = new FramePacer();
            window.SetIcon(Content.Load<Sprite>("Art/ui/appIcon"));
            window.Run(() =>
            {
                input.ReportFocus();
                loop.Resize(window.Size);
                loop.RunFrame(pacer.WaitForNextFrame(window.RefreshRate));
                sound.Update();
                window.Show(loop.Draw());
                NativeHeap.TrimWhenDue();
            });
        }
    }

    GameLoop Start(GameDefinition game)
    {
        try
        {
            return new GameLoop(game, this, window.Size, seed: Environment.TickCount);
        }
        catch (ContentException fault)
        {
            // Started from a desktop, the player sees no console: the log is what a report of the fault will hold.
            log.Write(LogLevel.Error, fault.Message);
            throw;
        }
    }
}
