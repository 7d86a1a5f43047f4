using System.Text;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Endless;

namespace Keldmark4.Online;

/// <summary>
/// The client of the cloud archive, which holds one save for each account. Before it replaces anything, it checks that
/// the account and the archive are still those that the player saw.
/// </summary>
public static class TapBasicCloudSave
{
    public const string Slot = "keldmark4_basic_v1";
    const string ArchiveExtra = """{"schema":1}""";
    const float TimeoutSeconds = 60;

    public static bool Busy { get; private set; }

    static IOnlineService Service => OnlineCalls.Service;

    /// <summary>Signs in if nobody is, and looks at the account's archive.</summary>
    public static async Task<Preview> Inspect()
    {
        Begin();
        try
        {
            // The sign-in waits for the player, so it has no time limit.
            var account = await Wait(Service.CurrentAccount()) ?? await Service.SignIn([OnlineCalls.ProfileScope]);
            if (string.IsNullOrEmpty(account?.OpenId))
                throw new InvalidOperationException("Sign-in required");

            return new Preview { account = account.OpenId, name = account.Name, archive = await Latest() };
        }
        finally
        {
            Busy = false;
        }
    }

    /// <summary>Replaces the archive by the local save. The preview is stale afterwards.</summary>
    public static async Task Upload(Preview preview)
    {
        Begin();
        try
        {
            await Verify(preview);
            GameFileManager.instance.SaveOrThrow();
            var save = GameFileManager.instance.currentGameFile;
            var path = WriteUploadFile(save, preview.account);
            var summary = $"{BasicCloudSaveData.Summary(save)} | {Clock.UtcNow:yyyy-MM-dd HH:mm} UTC";
            var metadata = new ArchiveMetadata(Slot, summary, ArchiveExtra, Playtime: 0);
            var stored = await Wait(preview.archive is { } archive
                ? Service.UpdateArchive(archive.Id, metadata, path)
                : Service.CreateArchive(metadata, path));
            if (string.IsNullOrEmpty(stored?.Id))
                throw new InvalidOperationException("Upload not acknowledged");

            // Only now: after a time-out the service may still be reading the file.
            File.Delete(path);
        }
        finally
        {
            Busy = false;
        }
    }

    /// <summary>Replaces the local save by the archive, keeping a backup, and reloads the game.</summary>
    public static async Task Restore(Preview preview)
    {
        Begin();
        try
        {
            await Verify(preview);
            var archive = preview.archive ?? throw new InvalidOperationException("No cloud save");
            var bytes = await Wait(Service.DownloadArchive(archive.Id, archive.FileId));
            var restored = BasicCloudSaveData.Decode(bytes, preview.account);
            await Verify(preview);
            BackUpCurrentSave();
            Install(restored);
        }
        finally
        {
            Busy = false;
        }
    }

    [BeforeFirstScene]
    static void ResetStatics() => Busy = false;

    static void Begin()
    {
        if (Busy || TapEndlessLeaderboard.IsBusy)
            throw new InvalidOperationException("TapTap busy");
        if (!KeldmarkAnalytics.SdkReady || GameFileManager.instance.SavesLocally || TrainingRange.IsActive)
            throw new InvalidOperationException("Cloud save unavailable");
        if (GameManager.instance.OrNull()?.titleCanvas.OrNull() is not { Owner.IsActive: true })
            throw new InvalidOperationException("Return to menu first");

        Busy = true;
    }

    static Task<T> Wait<T>(Task<T>? task) => task is null
        ? throw new InvalidOperationException(OnlineCalls.Unavailable)
        : OnlineCalls.Within(task, TimeoutSeconds, "Cloud operation timed out; refresh before retrying");

    static async Task<CloudArchive?> Latest()
    {
        var archives = await Wait(Service.ListArchives()) ?? throw new InvalidOperationException("Unable to read cloud saves");
        return archives.OfType<CloudArchive>().Where(archive => archive.Name == Slot).MaxBy(archive => archive.ModifiedTime);
    }

    static async Task Verify(Preview? preview)
    {
        var account = await Wait(Service.CurrentAccount());
        if (preview is null || account?.OpenId != preview.account)
            throw new InvalidOperationException("Account changed; refresh first");

        var latest = await Latest();
        if (latest?.Id != preview.archive?.Id || latest?.FileId != preview.archive?.FileId)
            throw new InvalidOperationException("Cloud save changed; refresh first");
    }

    static string WriteUploadFile(GameFile save, string account)
    {
        var bytes = Encoding.UTF8.GetBytes(BasicCloudSaveData.Encode(save, account));

        // A good archive must not be replaced by one that could never be restored.
        BasicCloudSaveData.Decode(bytes, account);
        var path = Path.Combine(App.DataFolder, $"cloud-upload-{Guid.NewGuid():N}.json");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    static void BackUpCurrentSave()
    {
        var path = Path.Combine(App.DataFolder, $"before-cloud-restore-{Clock.UtcNow:yyyyMMdd-HHmmss-fff}.json");
        RunRecoveryStore.WriteAtomic(
            path, RecordJson.Write(GameFileManager.instance.currentGameFile, indented: true), backup: false);
    }

    static void Install(GameFile restored)
    {
        // Counted above every local copy, or the backup of the replaced save would be the newest at the next start.
        GameFileManager.instance.Stamp(restored);
        var text = RecordJson.Write(restored, indented: true);
        RunRecoveryStore.WriteAtomic(GameFileManager.JsonSavePath(), text, backup: true);

        // From here on nothing may prevent the reload, or the old wallet would write its ore into the restored save.
        GameFileManager.instance.currentGameFile = restored;
        Log.Guard(() => KeepCopy(text));
        Log.Guard(EndlessCheckpoint.CancelAutomaticResume);
        GameManager.instance.RestartGame();
    }

    static void KeepCopy(string text)
    {
        Preferences.SetString(GameFileManager.SaveCopyKey, text);
        Preferences.Save();
    }

    /// <summary>The account and the archive as the player last saw them.</summary>
    public sealed class Preview
    {
        public string account = "";
        public string? name;
        public CloudArchive? archive;
    }
}
