namespace Keldmark4.Endless;

/// <summary>
/// The files of one profile's recovery record. The session file names the one run that is still open, so a writer that
/// holds an older session can never overwrite the record of a newer run.
/// </summary>
public sealed class RunRecoveryStore(string path)
{
    const string Closed = "closed";
    const int IdLength = 32;

    /// <summary>The open session's id, "closed", or empty when no run was ever begun.</summary>
    public string Session => ReadTrimmed(SessionPath) ?? "";

    /// <summary>The record's file, which the log names when it cannot be taken.</summary>
    public string RecordPath => path;

    string SessionPath => path + ".session";

    string MoonMarkerPath => path + ".moon-used";

    public static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>Whether a text is 32 hexadecimal digits, which also makes it safe as a file name.</summary>
    public static bool IsId(string? text) => text is { Length: IdLength } && text.All(char.IsAsciiHexDigit);

    /// <summary>Replaces a file so that an interruption leaves the old text or the new one. Errors reach the caller.</summary>
    public static void WriteAtomic(string destination, string content, bool backup) =>
        AtomicFile.Write(destination, content, keepBackup: backup);

    public string Begin()
    {
        var session = NewId();
        WriteAtomic(SessionPath, session, backup: false);
        return session;
    }

    public void Save(string? session, string content)
    {
        RequireOpen(session);
        WriteAtomic(path, content, backup: true);
    }

    /// <summary>The record or, failing that, its backup, if the validator accepts it for the open session.</summary>
    /// <param name="validator">
    /// Takes the session, the path of a record's file and its bytes, which a damaged file may make very many.
    /// </param>
    public byte[]? Read(Func<string, string, byte[], bool> validator, out bool backup)
    {
        backup = false;
        var session = Session;
        if (!IsId(session))
            return null;

        foreach (var file in new[] { path, path + ".bak" })
        {
            if (TryRead(file) is not { } bytes || !validator(session, file, bytes))
                continue;

            backup = file != path;
            return bytes;
        }

        return null;
    }

    /// <summary>
    /// Whether the session's rewind is spent. A mark that cannot be read counts as spent: it may cost the rewind, but
    /// neither grants a second one nor keeps the run from being offered.
    /// </summary>
    public bool MoonUsed(string session)
    {
        try
        {
            return ReadTrimmed(MoonMarkerPath) == session;
        }
        catch (Exception fault) when (StoredFiles.IsDiskFault(fault))
        {
            var warning = $"The rewind's mark could not be read and counts as spent: {fault.Message}";
            Log.Warning(StoredFiles.About(warning, MoonMarkerPath));
            return true;
        }
    }

    public void MarkMoonUsed(string session)
    {
        RequireOpen(session);
        WriteAtomic(MoonMarkerPath, session, backup: false);
    }

    public void Close() => WriteAtomic(SessionPath, Closed, backup: false);

    static string? ReadTrimmed(string file) => File.Exists(file) ? StoredFiles.ReadAllText(file).Trim() : null;

    static byte[]? TryRead(string file)
    {
        try
        {
            return File.Exists(file) ? StoredFiles.ReadAllBytes(file) : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Warning(StoredFiles.About($"Run recovery could not read a record: {fault.Message}", file));
            return null;
        }
    }

    void RequireOpen(string? session)
    {
        if (string.IsNullOrEmpty(session) || session != Session)
            throw new IOException("Recovery session changed");
    }
}
