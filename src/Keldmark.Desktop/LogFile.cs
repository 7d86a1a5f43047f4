namespace Keldmark.Desktop;

/// <summary>Writes the log to the console and to a file in the data folder, beside the log of the launch before.</summary>
sealed class LogFile : IDisposable
{
    StreamWriter? file;
    string lastLine = "";

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, "keldmark.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "keldmark.previous.log"), overwrite: true);
            file = new(path) { AutoFlush = true };
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"The log is not kept in a file: {fault.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        // A fault in a frame callback would otherwise fill the disk at sixty lines a second.
        var line = $"{DateTime.Now:HH:mm:ss} {level.ToString().ToUpperInvariant()} {message}";
        if (line == lastLine)
            return;

        Console.WriteLine(lastLine = line);
        try
        {
            file?.WriteLine(line);
        }
        catch (IOException)
        {
            file = null;
        }
    }

    public void Dispose() => file?.Dispose();
}
