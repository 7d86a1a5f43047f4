/*
 * Lets the player compare the local save with the cloud's and replace one by the other. Refresh
 * fetches a preview, Ask notes the chosen direction, and Commit hands the same preview to
 * TapBasicCloudSave, which compares it with the service before replacing anything. The buttons
 * follow from working, confirming and preview, so Controls must run after a change to any of them.
 * A preview serves for one commit at most, and then a refresh is needed.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Title;

namespace Keldmark4.Online;

/// <summary>The title screen's cloud archive entry, and the dialog in which the player signs in, uploads and restores.</summary>
public sealed partial class TapCloudSaveUI : Component
{
    public TitleCanvas title = null!;
    public UiButton entry = null!;

    // These exist only while the dialog does.
    public UiButton upload = null!, restore = null!, refresh = null!, close = null!, confirm = null!, cancel = null!;
    public SceneObject? modal;
    public UiText message = null!;

    UiText entryCaption = null!;
    TapBasicCloudSave.Preview? preview;
    bool working;
    bool confirming;
    bool uploadSelected;

    /// <summary>
    /// Tests the component as well as the modal, since Refresh and Commit may resume from an await
    /// after either is gone.
    /// </summary>
    public bool IsOpen => this.Exists() && modal.Exists();

    static string Heading => Bilingual.Pick("TapTap 云存档", "TapTap CLOUD SAVE");

    public static void Configure(TitleCanvas title)
    {
        var cloud = title.Owner.Add<TapCloudSaveUI>();
        // Must come before BuildEntry, which hangs the button under title.Owner; ShowEntry in turn
        // needs the button.
        cloud.title = title;
        cloud.BuildEntry();
        cloud.ShowEntry();
    }

    public void Open()
    {
        if (IsOpen)
            return;

        BuildDialog();
        // Close leaves the preview in place, so one fetched in an earlier opening is shown again.
        // If it has gone stale by then, the check before an upload or a restore refuses it.
        ShowPreview();
    }

    public void Close()
    {
        // Tested here too, because Escape gets here without passing the disabled button.
        if (working)
            return;

        modal.OrNull()?.Destroy();
        modal = null;
        confirming = false;
    }

    public async void Refresh()
    {
        if (working)
            return;

        // Dropped before the call, so that a failed sign-in leaves no older preview to upload or
        // restore with.
        preview = null;
        StartWorking(Bilingual.Pick("正在连接 TapTap…", "Connecting to TapTap…"));
        try
        {
            preview = await TapBasicCloudSave.Inspect();
            if (IsOpen)
                ShowPreview();
        }
        catch (Exception fault)
        {
            Error(fault);
        }
        finally
        {
            StopWorking();
        }
    }

    /// <summary>Asks the player to confirm an upload or a restore.</summary>
    public void Ask(bool upload)
    {
        // Whether there is an archive to restore is not tested here: Controls disables the button
        // without one, and Restore throws.
        if (working || preview is null)
            return;

        confirming = true;
        // The parameter hides the button field of the same name.
        uploadSelected = upload;
        var warning = upload
            ? Bilingual.Pick(
                "将把本机进度上传到此账号，并覆盖已有云存档。\n若这是新手机，请先恢复云存档，避免用新进度覆盖旧进度。",
                "Upload this device's progress to this account, replacing its cloud save.\n"
                + "On a new phone, restore first to avoid replacing your old progress.")
            : Bilingual.Pick(
                "将用云端进度替换本机进度，并重新载入游戏。\n本机进度会先备份，未完成的对局不会继续。",
                "Replace local progress with the cloud save and reload the game.\n"
                + "A local backup will be kept. Unfinished runs will not continue.");
        message.Text = Bilingual.Pick("当前 TapTap 账号：", "TapTap account: ") + AccountName(preview) + "\n\n" + warning;
        Controls();
    }

    public async void Commit()
    {
        // Nothing is replaced unless Ask came first, as only Ask sets confirming.
        if (working || !confirming || preview is null)
            return;

        StartWorking(Bilingual.Pick("正在同步，请勿退出游戏…", "Syncing. Please keep the game open…"));
        try
        {
            await (uploadSelected ? TapBasicCloudSave.Upload(preview) : TapBasicCloudSave.Restore(preview));
            // A successful restore has already called RestartGame by now, so the dialog may be
            // gone.
            if (IsOpen)
                ShowSuccess();
        }
        catch (Exception fault)
        {
            Error(fault);
        }
        finally
        {
            // Both are cleared before StopWorking, whose call to Controls then brings back the
            // first pair of buttons, disabled until the next refresh. The message about the result
            // stays.
            confirming = false;
            preview = null;
            StopWorking();
        }
    }

    protected override void OnFrame()
    {
        ShowEntry();
        if (IsOpen && Keyboard.WasPressed(Key.Escape))
            Close();
    }

    /// <summary>
    /// Falls back to the account's id when the service gave no name.
    /// </summary>
    static string AccountName(TapBasicCloudSave.Preview shown) => string.IsNullOrEmpty(shown.name) ? shown.account : shown.name;

    static string Describe(TapBasicCloudSave.Preview shown)
    {
        var cloud = shown.archive?.Summary is { Length: > 0 } summary ? summary : Bilingual.Pick("尚无存档", "No save yet");
        return Bilingual.Pick("账号：", "Account: ") + AccountName(shown) + "\n"
            + Bilingual.Pick("本机：", "Local: ") + BasicCloudSaveData.Summary(GameFileManager.instance.currentGameFile) + "\n"
            + Bilingual.Pick("云端：", "Cloud: ") + cloud;
    }

    void ShowEntry()
    {
        // Asked anew in each frame, because the training range, the update log and the base panel
        // do not report their changes here. The title is tested first, since basePanel is read
        // from it.
        entry.Owner.SetActive(
            title.Exists() && !TrainingRange.IsActive && !UpdateLogPanel.ModalOpen && title.basePanel.IsActive && !IsOpen);
        entryCaption.Text = Heading;
    }

    /// <summary>
    /// Each caller pairs this with StopWorking in a finally block. If working stayed set, Refresh,
    /// Ask, Commit and Close would all return at once.
    /// </summary>
    void StartWorking(string notice)
    {
        working = true;
        Controls();
        message.Text = notice;
    }

    void StopWorking()
    {
        working = false;
        // The buttons go with the dialog, so they are touched only while it is open.
        if (IsOpen)
            Controls();
    }

    void CancelConfirmation()
    {
        // The preview is kept, so the player can choose the other direction without another
        // refresh.
        confirming = false;
        ShowPreview();
    }

    void ShowPreview()
    {
        var scope = Bilingual.Pick(
            "仅同步局外进度、资源、解锁和升级，不包含进行中的对局。",
            "Syncs permanent progress, resources, unlocks and upgrades only. No active runs.");
        var state = preview is null
            ? Bilingual.Pick("点击“登录 / 刷新”查看云存档。", "Sign in / refresh to view your cloud save.")
            : Describe(preview);
        var advice = Bilingual.Pick(
            "旧手机上传，新手机登录同一账号后恢复。",
            "Upload on your old phone; sign into the same account and restore on your new phone.");
        message.Text = $"{scope}\n\n{state}\n\n{advice}";
        Controls();
    }

    /// <summary>
    /// Relies on uploadSelected, which Commit leaves as Ask set it.
    /// </summary>
    void ShowSuccess() => message.Text = uploadSelected
        ? Bilingual.Pick("上传成功。换手机后登录同一账号即可恢复。", "Uploaded. Sign into the same account on your new phone to restore.")
        : Bilingual.Pick("恢复成功，正在重新载入…", "Restored. Reloading…");

    void Controls()
    {
        upload.Owner.SetActive(!confirming);
        restore.Owner.SetActive(!confirming);
        confirm.Owner.SetActive(confirming);
        cancel.Owner.SetActive(confirming);
        // After a refresh that found no archive, preview is set but its archive is null: upload is
        // enabled and restore is not.
        upload.Interactable = !working && preview is not null;
        restore.Interactable = !working && preview?.archive is not null;
        confirm.Interactable = cancel.Interactable = close.Interactable = !working;
        // Off during a confirmation too, so the preview that the player is about to confirm cannot
        // be exchanged beneath the question.
        refresh.Interactable = !working && !confirming;
    }

    // The player gets one piece of advice whatever went wrong; the real reason goes to the log.
    void Error(Exception fault)
    {
        var serviceState = KeldmarkAnalytics.SdkReady ? "" : $" ({KeldmarkAnalytics.Status})";
        Log.Warning($"[TapCloudSaveUI] {fault.Message}{serviceState}");
        // After a failure the state of the cloud is uncertain, for example when an upload timed
        // out but still arrived. Without a preview, upload and restore stay disabled until a
        // refresh has looked again.
        preview = null;
        if (!IsOpen)
            return;

        message.Text = Bilingual.Pick(
            "操作未完成。请检查网络、TapTap 登录及云存档服务是否可用，然后刷新重试。\n若上传超时，请先刷新确认云端结果。",
            "Operation incomplete. Check your connection, TapTap login and cloud service, then refresh.\n"
            + "After an upload timeout, refresh to check the cloud result before retrying.");
    }
}
