using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Keldmark4.Online;

namespace Keldmark.Desktop;

/// <summary>
/// The local service's folder: a ledger of archives and scores, the archives' files and the event log. Several games may
/// share it, so every call reads the ledger anew. No id or name ever becomes part of a path.
/// </summary>
public sealed class LocalStore(string folder)
{
    public string EventsPath => Path.Combine(folder, "events.jsonl");

    string LedgerPath => Path.Combine(folder, "ledger.json");

    public void AppendEvent(object line)
    {
        Directory.CreateDirectory(folder);

        // An append follows a link wherever it leads, and the log must stay in the service's folder. Opening a pipe to
        // write waits until something reads it, which may be never.
        if (new FileInfo(EventsPath).LinkTarget is not null)
            throw new IOException($"The event log {EventsPath} is a link, so nothing is added to it.");
        if (FileType.IsSpecial(EventsPath))
            throw new IOException($"The event log {EventsPath} is not a file, so nothing is added to it.");
        File.AppendAllText(EventsPath, JsonSerializer.Serialize(line) + "\n");
    }

    public List<CloudArchive> Archives(string openId) =>
        [.. Read().archives.Where(archive => archive.openId == openId).Select(archive => archive.ToCloud())];

    /// <summary>Copies a file into the account's archive of that id or, without an id, into a new one.</summary>
    public CloudArchive StoreArchive(string openId, string? archiveId, ArchiveMetadata metadata, string filePath)
    {
        using var turn = TakeTurn();
        var ledger = Read();
        var archive = archiveId is null ? ledger.AddArchive(openId) : ledger.Archive(openId, archiveId);
        var replacedFile = PathOf(archive.fileId);

        archive.fileId = NewId();
        archive.name = metadata.Name;
        archive.summary = metadata.Summary;
        archive.extra = metadata.Extra;
        archive.playtime = metadata.Playtime;

        // Later even within one second, or when another game's clock runs ahead.
        archive.modifiedTime = Math.Max(new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds(), archive.modifiedTime + 1);

        File.Copy(filePath, PathOf(archive.fileId));
        Write(ledger);
        File.Delete(replacedFile);
        return archive.ToCloud();
    }

    public byte[] ReadArchive(string openId, string archiveId, string fileId) =>
        Read().Archive(openId, archiveId).fileId == fileId
        ? StoredFiles.ReadAllBytes(PathOf(fileId))
        : throw new FileNotFoundException("The archive no longer holds that file.");

    /// <summary>Keeps the better of the submitted score and the stored one, and returns it.</summary>
    public LeaderboardScore Submit(string openId, ScoreSubmission submission)
    {
        using var turn = TakeTurn();
        var ledger = Read();
        var entry = ledger.scores.Find(score => score.board == submission.LeaderboardId && score.openId == openId);
        if (entry is null || entry.best < submission.Score)
        {
            // Moved to the end, so that of equal scores the earlier one ranks first.
            ledger.scores.RemoveAll(score => score == entry);
            ledger.scores.Add(entry = new() { board = submission.LeaderboardId, openId = openId, best = submission.Score });
            Write(ledger);
        }

        return entry.ToLeaderboard();
    }

    /// <summary>A board's scores, best first.</summary>
    public IEnumerable<LeaderboardScore> Ranking(string board) => Read().scores
        .Where(score => score.board == board)
        .OrderByDescending(score => score.best)
        .Select(score => score.ToLeaderboard());

    static string NewId() => Guid.NewGuid().ToString("N");

    string PathOf(string fileId) =>
        Path.Combine(folder, $"archive-{Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(fileId)))}.json");

    // A game that finds another one writing fails its call, rather than undoing the other's change.
    FileStream TakeTurn()
    {
        Directory.CreateDirectory(folder);
        return StoredFiles.OpenLockFile(LedgerPath + ".lock", FileAccess.Write);
    }

    // A damaged ledger fails the call; taking it for an empty one would overwrite what can still be saved.
    Ledger Read() => File.Exists(LedgerPath) ? RecordJson.Read<Ledger>(StoredFiles.ReadAllText(LedgerPath)) : new();

    void Write(Ledger ledger) => AtomicFile.Write(LedgerPath, RecordJson.Write(ledger, indented: true));

    sealed class Ledger
    {
        public List<StoredArchive> archives = [];
        public List<StoredScore> scores = [];

        public StoredArchive Archive(string openId, string id) =>
            archives.Find(archive => archive.openId == openId && archive.id == id)
            ?? throw new FileNotFoundException("The account has no such archive.");

        public StoredArchive AddArchive(string openId)
        {
            archives.Add(new() { openId = openId, id = NewId() });
            return archives[^1];
        }
    }

    sealed class StoredArchive
    {
        public string openId = "";
        public string id = "";
        public string fileId = "";
        public string name = "";
        public string summary = "";
        public string extra = "";
        public int playtime;
        public long modifiedTime;

        public CloudArchive ToCloud() => new(id, fileId, name, summary, modifiedTime);
    }

    sealed class StoredScore
    {
        public string board = "";
        public string openId = "";
        public long best;

        public LeaderboardScore ToLeaderboard() => new(board, openId, best);
    }
}
