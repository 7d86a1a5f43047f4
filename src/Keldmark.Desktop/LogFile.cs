namespace Keldmark.Desktop;

/// <summary>Writes the log to the console and to a file in the data folder, beside the log of the launch before.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "keldmark.log", PreviousFileName = "keldmark.previous.log";

    // More than one thread writes the log: a line is written whole before the next.
    readonly Lock gate = new();
    StreamWriter? file;
    string lastLine = "";

    public LogFile(string folder)
    {
        var path = Path.Combine(folder, FileName);
        string? problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            var follows = !MovedAside(path, Path.Combine(folder, PreviousFileName), out problem);

            // Opening a pipe to write waits until something reads it, which may be never.
            if (follows && FileType.IsSpecial(path))
                throw new IOException($"{path} is not a file but a pipe, a device or a socket.");
            file = new(path, append: follows) { AutoFlush = true };
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"The log is not kept in a file: {fault.Message}");
        }

        // Only a log that was opened follows the one before.
        if (problem is not null && file is not null)
            Write(LogLevel.Warning, problem);
    }

    public void Write(LogLevel level, string message)
    {
        // A fault in a frame callback would otherwise fill the disk at sixty lines a second.
        var line = $"{DateTime.Now:HH:mm:ss} {level.ToString().ToUpperInvariant()} {message}";
        lock (gate)
        {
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
    }

    /// <summary>Closes the file. A line written after goes to the console alone.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>
    /// Moves the log of the launch before to its own name. Where that cannot be done, as when a folder stands there, the
    /// log stays, and this launch's follows it in the same file, so that neither is lost.
    /// </summary>
    /// <returns>False, with what to log, when the log stays where it is.</returns>
    static bool MovedAside(string path, string previous, out string? problem)
    {
        problem = null;
        try
        {
            if (File.Exists(path))
                File.Move(path, previous, overwrite: true);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            problem = $"The log of the launch before could not be moved to {previous}, so this one follows it: {fault.Message}";
            return false;
        }
    }
}
