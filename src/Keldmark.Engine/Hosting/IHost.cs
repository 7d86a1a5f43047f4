namespace Keldmark.Engine.Hosting;

/// <summary>What the engine and the game ask of the program around them: the window, or the headless host.</summary>
public interface IHost
{
    /// <summary>Where saves, preferences and the log live.</summary>
    string DataFolder { get; }

    IReadOnlyList<string> Arguments { get; }

    /// <summary>The player's language as a tag such as "en-GB" or "zh-TW".</summary>
    string SystemLanguage { get; }

    DateTime UtcNow { get; }
    bool FullScreen { get; set; }
    string Clipboard { get; set; }

    void ResizeWindow(int width, int height);

    /// <summary>Hands an address that the engine has checked to the system, as one argument.</summary>
    void Open(Uri address);

    void Quit();

    void WriteLog(LogLevel level, string message);
}
