using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;
using Keldmark4.Core;
using Keldmark4.DevTools;
using static Keldmark4.Endless.EndlessCheckpoint;

namespace Keldmark4.Endless;

// The stored record: whose it is, how it is written, and when it is accepted.
public static partial class RunRecovery
{
    const int RecordSchema = 1;
    const string ReadStep = "read";

    /// <summary>Gives the save a profile id if it has none, and points the store at that profile's files.</summary>
    [MemberNotNull(nameof(store))]
    public static void Initialize()
    {
        var save = GameFileManager.instance.currentGameFile;

        // The id becomes a file name, and a save can come from anywhere.
        if (!RunRecoveryStore.IsId(save.recoveryProfileId))
        {
            save.recoveryProfileId = RunRecoveryStore.NewId();
            GameFileManager.instance.SaveGameFile();
            Preferences.Save();
        }

        var name = save.recoveryProfileId + (DebugManager.useLocalSaveFile ? "-local" : "-release");
        if (store is not null && profile == name)
            return;

        (profile, loaded, Available, activeSession) = (name, false, null, null);
        store = new RunRecoveryStore(Path.Combine(App.DataFolder, "RunRecovery", name + ".json"));
    }

    public static string Hash(string payload) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(payload)));

    public static bool ValidRecord(string session, string? expectedProfile, Record? record) =>
        record is { schema: RecordSchema, payload.Length: > 0 }
        && record.session == session
        && record.profile == expectedProfile
        && record.checksum == Hash(record.payload);

    /// <summary>Reads the current profile's record, once.</summary>
    public static void Load()
    {
        if (!GameFileManager.instance.Exists() || TrainingRange.IsActive)
            return;

        try
        {
            Initialize();
            if (loaded)
                return;

            loaded = true;
            store.Read(Accept, out var backup);
            UsedBackup = backup;
        }
        catch (Exception fault)
        {
            Warn(ReadStep, fault, store?.RecordPath);
        }
    }

    static bool Accept(string session, string file, byte[] stored)
    {
        try
        {
            var record = RecordJson.Read<Record>(stored, RecordLimits());
            if (!ValidRecord(session, profile, record))
            {
                // The record of an earlier run stays until the open one has reached its first wave.
                if (record.session == session || !RunRecoveryStore.IsId(record.session))
                    Log.Warning(StoredFiles.About(
                        "Run recovery refused a record that is damaged or belongs to another save.", file));
                return false;
            }

            var snapshot = ReadSnapshot(record.payload);
            ValidateRunSnapshot(snapshot);
            MoonlightRewind.LoadHistory(record.moonHistory, store!.MoonUsed(session));
            (Available, activeSession) = (snapshot, session);
            return true;
        }
        catch (Exception fault)
        {
            Warn(ReadStep, fault, file);
            return false;
        }
    }

    /// <summary>The payload and each snapshot of the history, which holds at most the waves that the rewind can reach.</summary>
    static ListLimits RecordLimits()
    {
        var snapshot = Limits();
        var record = new ListLimits { [nameof(Record.moonHistory)] = MoonlightRewind.HistoryLength };
        return snapshot.InText(nameof(Record.payload), snapshot.Within(nameof(Record.moonHistory), record));
    }

    static string RecordText(Snapshot snapshot, IEnumerable<Snapshot> moonHistory)
    {
        var payload = RecordJson.Write(snapshot);
        return RecordJson.Write(new Record
        {
            session = activeSession,
            profile = profile,
            version = App.Version,
            payload = payload,
            checksum = Hash(payload),
            moonHistory = [.. moonHistory],
        });
    }

    /// <summary>The recovery file. Its member names and order are the format.</summary>
    public sealed class Record
    {
        public int schema = RecordSchema;
        public string? session;
        public string? profile;
        public string? version;

        /// <summary>The snapshot as JSON text, so that the checksum covers exactly what is read.</summary>
        public string payload = "";
        public string? checksum;
        public List<Snapshot?>? moonHistory;
    }
}
