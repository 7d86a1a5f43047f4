/*
 * Drives the cloud save dialog against the local service: moving progress between devices,
 * refusing changed or damaged archives, time limits, cancelling, and the states in which the
 * archive is closed. Most tests begin with WithArchive, which leaves 500 diamonds in the cloud and
 * 3 on the device, so the count tells which save won. Faults hold a service call open while the
 * test changes something, and mending lets it finish. Refusals are read from the dialog's text,
 * the log and the save file on disk.
 */
using Keldmark.Desktop;
using Keldmark4.Core;
using Keldmark4.Online;
using Keldmark4.Tests.Safety;
using static Keldmark.Dev.OnlineSteps;

namespace Keldmark4.Tests.Online;

public sealed class CloudSaveTests
{
    const string Refresh = "SIGN IN / REFRESH", Upload = "UPLOAD LOCAL SAVE", Restore = "RESTORE CLOUD SAVE";
    const string Confirm = "CONFIRM REPLACEMENT", Advice = "Operation incomplete.";

    static GameFile Save => GameFileManager.instance.currentGameFile;

    /// <summary>The dialog of an account whose archive holds 500 diamonds, refreshed;
    /// the local save has since dropped to 3.</summary>
    static GameDriver WithArchive(out TapCloudSaveUI dialog, string? sharedFolder = null)
    {
        var game = GameDriver.AtTitle(new Launch { Save = save => save.diamondCount = 500 }.WithConsent("local-a", sharedFolder));
        dialog = game.OpenCloudDialog();
        // An upload needs its confirmation like a restore does; the closing refresh makes the
        // dialog read the archive back.
        game.ClickThrough(Refresh, Upload, Confirm, Refresh);
        Save.diamondCount = 3;
        // The 3 has to reach the disk, because tests read the save file itself or restart the game
        // to see what survived.
        GameFileManager.instance.SaveGameFile();
        return game;
    }

    static void RestoreAndReload(GameDriver game)
    {
        // A restore reloads the game and so replaces the GameManager. The old instance is kept to
        // tell when it is gone; the two further steps let its successor start.
        var before = GameManager.instance;
        game.ClickThrough(Restore, Confirm);
        game.RunUntil(() => !before.Exists(), 5);
        game.Step(2);
    }

    static void AssertLogged(GameDriver game, string part) => Assert.Contains(game.LogLines, line => line.Message.Contains(part));

    [Fact]
    public void ProgressMovesToANewDeviceAndOnlyForItsAccount()
    {
        var shared = Directory.CreateTempSubdirectory("keldmark-services-");
        // The old device is closed before the new one opens the same service folder. A finished
        // upload leaves no temporary file behind.
        using (var old = WithArchive(out _, shared.FullName))
            Assert.Empty(Directory.GetFiles(old.DataFolder, "cloud-upload-*"));

        using var game = GameDriver.AtTitle(new Launch().WithConsent(sharedFolder: shared.FullName));
        var dialog = game.OpenCloudDialog();
        // Account B looks at the same shared service yet finds no archive, so it may upload but
        // has nothing to restore.
        game.ClickThrough(Refresh, "Local account B");
        Assert.Contains("No save yet", dialog.message.Text);
        Assert.True(dialog.upload.Interactable && !dialog.restore.Interactable);

        game.ClickThrough("SIGN OUT", Refresh, "Local account A");
        Assert.Contains("Cloud: Progress 0 | Commander 0", dialog.message.Text);
        RestoreAndReload(game);

        Assert.Equal(500, Save.diamondCount);
        var backup = Assert.Single(Directory.GetFiles(game.DataFolder, "before-cloud-restore-*.json"));
        // The backup holds the 10 diamonds the new device had before the restore, not the 500 that
        // replaced them.
        Assert.Equal(10, RecordJson.Read<GameFile>(File.ReadAllText(backup)).diamondCount);
        game.Restart();
        // The sign-in outlives the restart as well as the restore.
        Assert.Equal("local-a", Service.SignedIn?.OpenId);
        shared.Delete(recursive: true);
    }

    [Fact]
    public void ARestoreStillReloadsWhenThePreferencesCannotBeWritten()
    {
        using var game = WithArchive(out var dialog);
        // A directory under the name of the preferences' temporary file makes writing that file
        // fail.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, Preferences.FileName + ".tmp"));

        game.ClickButton(Restore);
        game.ClickButton(Confirm);
        // Waits for the restore to end but not for the reload, so the obstacle stays until the
        // write has failed and the dialog can still be read before it disappears.
        game.RunUntil(() => !TapBasicCloudSave.Busy);
        obstacle.Delete();

        AssertLogged(game, Preferences.FileName);
        Assert.StartsWith("Restored.", dialog.message.Text);
        game.RunUntil(() => !dialog.Exists(), 5);
        Assert.Equal(500, Save.diamondCount);
    }

    [Theory]
    [InlineData("account", "Account changed; refresh first")]
    [InlineData("archive", "Cloud save changed; refresh first")]
    [InlineData("file", "Unsupported or damaged cloud save")]
    public void AChangeDuringTheDownloadLeavesTheLocalSaveAlone(string changed, string reason)
    {
        using var game = WithArchive(out var dialog);
        var file = Directory.GetFiles(game.DataFolder, "archive-*", SearchOption.AllDirectories).Single();
        // Holding the download open gives the test a moment between the confirmed restore and the
        // arrival of its data.
        Service.Faults.Hang(ServiceCall.DownloadArchive);
        game.ClickThrough(Restore, Confirm);

        if (changed == "account")
            Service.SignedIn = LocalAccount.Find("local-b");
        // This envelope is sound but made out to local-b, so it is refused on its account although
        // nothing in it is broken.
        if (changed == "file")
            File.WriteAllText(file, BasicCloudSaveData.Encode(Save, "local-b"));
        Service.Faults.Mend(ServiceCall.DownloadArchive);
        // The newer version is stored once the hang is lifted but before the game takes another
        // frame, so the archive differs from the one the dialog had shown.
        if (changed == "archive")
            Service.Store.StoreArchive(
                "local-a", Service.Store.Archives("local-a")[0].Id, new(TapBasicCloudSave.Slot, "", "", 0), file);
        game.Run(0.5f);

        Assert.StartsWith(Advice, dialog.message.Text);
        AssertLogged(game, reason);
        Assert.Equal(3, RecordJson.Read<GameFile>(File.ReadAllText(GameFileManager.JsonSavePath())).diamondCount);
        // No backup means the refusal came before the restore began to touch local files.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "before-cloud-restore-*"));
    }

    [Theory]
    [MemberData(nameof(Damages.All), MemberType = typeof(Damages))]
    public void ADamagedArchiveIsRefusedAndTheLocalSaveStays(Damage damage)
    {
        using var game = WithArchive(out var dialog);
        damage.DoTo(Directory.GetFiles(game.DataFolder, "archive-*", SearchOption.AllDirectories).Single());

        game.ClickThrough(Restore, Confirm);
        game.Run(0.5f);

        Assert.StartsWith(Advice, dialog.message.Text);
        AssertLogged(game, "[TapCloudSaveUI]");
        // Restarting loads the save from disk, which shows that the file survived and not just the
        // copy in memory.
        game.Restart();
        Assert.Equal(3, Save.diamondCount);
    }

    [Fact]
    public void AnUploadThatTimesOutFreesTheDialogAndMayStillArrive()
    {
        using var game = WithArchive(out var dialog);
        var before = Service.Store.Archives("local-a").Single();
        Service.Faults.Hang(ServiceCall.UpdateArchive);
        game.ClickThrough(Upload, Confirm);
        // The upload is given 60 seconds: 59 one-second frames leave it running and two more end
        // it. Until then Escape does not close the dialog, and any other cloud operation is turned
        // away as busy.
        game.Step(59, frameSeconds: 1);
        game.Tap(Key.Escape);
        Assert.True(dialog.IsOpen && TapBasicCloudSave.Busy);
        // The refusal is already in the returned task, so no frame has to pass. Task.Exception
        // wraps the failure, which is why the text sits one level further in.
        Assert.Equal("TapTap busy", TapBasicCloudSave.Inspect().Exception?.InnerException?.Message);

        game.Step(2, frameSeconds: 1);
        Assert.StartsWith(Advice, dialog.message.Text);
        // The timed-out call may still be reading the upload file, so it is not deleted yet.
        Assert.Single(Directory.GetFiles(game.DataFolder, "cloud-upload-*"));

        Service.Faults.Mend(ServiceCall.UpdateArchive);
        game.Tap(Key.Escape);
        var after = Service.Store.Archives("local-a").Single();
        Assert.False(dialog.IsOpen);
        // The late upload updated the same archive: its id stays while the file id and the time
        // move on.
        Assert.True(after.Id == before.Id && after.FileId != before.FileId && after.ModifiedTime > before.ModifiedTime);
    }

    [Fact]
    public void TheSignInHasNoTimeLimitAndEscapeCancelsOnlyIt()
    {
        using var game = GameDriver.AtTitle(new Launch().WithConsent());
        var dialog = game.OpenCloudDialog();
        game.ClickThrough(Refresh);
        // Thirty frames of ten seconds make 300 seconds, five times what an upload is allowed, and
        // the sign-in still waits.
        game.Step(30, frameSeconds: 10);
        Assert.True(TapBasicCloudSave.Busy);

        game.Tap(Key.Escape);
        game.Step();

        Assert.False(game.Shows<LocalSignInDialog>());
        // Escape went to the sign-in on top; the dialog beneath stays open and can be refreshed
        // again.
        Assert.True(dialog.IsOpen && dialog.refresh.Interactable);
        Assert.StartsWith(Advice, dialog.message.Text);
    }

    [Fact]
    public void TheArchiveIsOutOfReachDuringARun()
    {
        using var game = GameDriver.InRun(launch: new Launch().WithConsent("local-a"));
        Assert.Equal("Return to menu first", TapBasicCloudSave.Inspect().Exception?.InnerException?.Message);
        // The refusal comes before the operation claims the service, so nothing has to be
        // released.
        Assert.False(TapBasicCloudSave.Busy);
    }

    [Fact]
    public void ADevelopersSaveStaysOutOfTheArchiveUntilTheGameReloads()
    {
        using var game = GameDriver.AtTitle(new Launch { Preferences = { ["useLocalSaveFile"] = "1" } }.WithConsent("local-a"));
        // Switching the setting off does not free the save already loaded under it; only the
        // restart loads the player's own save and opens the archive.
        DebugManager.instance.SetValue("useLocalSaveFile", false);
        Assert.Equal("Cloud save unavailable", TapBasicCloudSave.Inspect().Exception?.InnerException?.Message);

        game.Restart();
        var dialog = game.OpenCloudDialog();
        game.ClickThrough(Refresh);
        Assert.True(dialog.upload.Interactable);
    }

    [Fact]
    public void TheLocalServiceNeverTurnsAnIdOrANameIntoAPath()
    {
        using var game = GameDriver.AtTitle();
        var root = Directory.CreateDirectory(Path.Combine(game.DataFolder, "root")).FullName;
        var store = new LocalStore(Path.Combine(root, "service"));

        // The account, archive name and board all try to climb out of the store's folder with
        // "../".
        var archive = store.StoreArchive("../account", null, new("../name", "", "", 0), GameFileManager.JsonSavePath());
        store.Submit("../account", new("../board", 4));

        // The store's own folder must be the only entry in root; a path built from one of those
        // names could have landed beside it.
        Assert.Single(Directory.GetFileSystemEntries(root));
        Assert.Throws<FileNotFoundException>(() => store.ReadArchive("../account", archive.Id, "../../save3"));
        // Genuine archive and file ids are still refused under another account.
        Assert.Throws<FileNotFoundException>(() => store.ReadArchive("other", archive.Id, archive.FileId));
    }
}
