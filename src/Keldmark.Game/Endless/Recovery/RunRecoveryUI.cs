/*
 * Offers the stored run on the title screen and passes the player's answer to RunRecovery. OnFrame
 * polls for a snapshot, builds the entry button once, and shows it only while a title panel is
 * active. The entry opens ShowResume, which confirms into Resume; AllowNewRun opens the same kind
 * of dialog but confirms into ReplaceRun. Both share the single modal, so card and message are
 * valid only while it exists. Resume must queue the restore before it presses the title's go
 * button, because the next level start relies on RunRecovery.Requested.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Lab;
using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Endless;

/// <summary>The title screen's entry for an unfinished run, and the dialogs that continue or replace it.</summary>
public sealed class RunRecoveryUI : Component
{
    const float RefreshSeconds = 0.25f;
    const int DialogSortOrder = 310;

    static readonly Vector2 DialogSize = new(780, 430);
    /// <summary>
    /// Each side is 60 larger than DialogSize, which leaves 30 around the card when FitDialog
    /// measures it against the window.
    /// </summary>
    static readonly Vector2 DialogWithMargin = new(840, 490);

    public static RunRecoveryUI instance = null!;

    TitleCanvas? title;
    UiButton? entry;
    UiText entryLabel = null!;
    SceneObject? modal;
    SceneObject card = null!;
    UiText message = null!;
    /// <summary>
    /// Compared with unscaled time; zero makes the next frame refresh at once.
    /// </summary>
    float nextRefresh;
    /// <summary>
    /// Set once a resume is queued and cleared by a failure or by OnDisable. Meanwhile the entry is
    /// hidden and a second Resume does nothing.
    /// </summary>
    bool entering;

    static bool Chinese => Bilingual.IsChineseOrUnset;

    static string ContinueCaption => L("继续上次探索", "CONTINUE LAST RUN");

    public static void Configure(TitleCanvas title)
    {
        instance = title.Owner.GetOrAdd<RunRecoveryUI>();
        instance.title = title;
    }

    /// <summary>False while a stored run is in the way. The player is then asked, and on consent the start runs again.</summary>
    public static bool AllowNewRun(Action start)
    {
        // A start may come before the first poll, so the record is loaded here too. Load reads it
        // only once per profile, so repeating the call is cheap.
        RunRecovery.Load();
        // A queued resume passes without a question, since it continues the stored run and does
        // not replace it.
        if (RunRecovery.Requested || RunRecovery.Available is null)
            return true;

        instance.OrNull()?.ShowDialog(
            L("开始新的探索？", "START A NEW RUN?"),
            RunName() + "\n\n" + L("开始新探索会替换这份未完成进度。", "Starting a new run replaces this unfinished exploration."),
            L("开始新探索", "START NEW RUN"),
            () => instance.ReplaceRun(start));
        return false;
    }

    public void ShowResume()
    {
        var body = RunName() + "\n\n" + L(
            "将从这一波开始前恢复。武器、遗物、本局资源与基地生命将恢复到保存时的状态。",
            "Resume from the start of this wave with your saved weapons, relics, run resources and base health.");
        if (RunRecovery.UsedBackup)
            body += "\n" + L("已找到上一份完整备份。", "The previous complete backup is available.");

        ShowDialog(ContinueCaption, body, L("继续探索", "CONTINUE"), Resume);
    }

    public void ShowDialog(string heading, string body, string actionCaption, Action confirm)
    {
        // A call made while a dialog is open is dropped together with its confirm action; the open
        // dialog stays as it is.
        if (modal.Exists())
            return;

        modal = Owner.Box("Run recovery dialog", default, default, Palette.Endless.RunRecoveryUIBackdrop).Stretch();
        modal.Add<RunRecoveryVisual>();
        modal.Add(new UiCanvas { SortOrder = DialogSortOrder });
        card = modal.Box("Saved exploration", Vector2.Zero, DialogSize, ReportUITheme.Surface);
        ReportPanelFrame.Attach(card);
        FitDialog();

        card.Label("Label", heading, new(0, 155), new(700, 58), 32, Color.White, ScreenKit.SmallestLabelSize);
        message = card.Label("Label", body, new(0, 20), new(700, 190), 24, Color.White, ScreenKit.SmallestLabelSize);
        var (accept, caption) = MakeButton(card, "Continue", actionCaption, new(160, -150), new(360, 76), confirm);
        SupplyAcceptFeedback.AttachPrimary(accept, caption);
        MakeButton(card, "Later", L("返回", "BACK"), new(-220, -150), new(220, 76), GoBack);
        UiInput.Selected = accept;
    }

    /// <summary>
    /// Rewrites the body of the open dialog and leaves its buttons in place, so the player can try
    /// again or go back. Without a dialog, nothing is shown.
    /// </summary>
    public void ShowError()
    {
        if (!modal.Exists())
            return;

        message.Text = L(
            "暂时无法恢复或更新这份记录，存档已保留。请稍后重试。",
            "This saved run could not be restored or updated. Your save has been kept; please try again later.");
    }

    public void Close()
    {
        modal.OrNull()?.SetActive(false);
        modal.OrNull()?.Destroy();
        modal = null;
        nextRefresh = 0;
    }

    protected override void OnFrame()
    {
        // Runs on every frame, ahead of the refresh limit below, so that the card follows a change
        // of window size at once.
        if (modal.Exists())
            FitDialog();
        if (!title.Exists() || !GameFileManager.instance.Exists() || Clock.UnscaledTime < nextRefresh)
            return;

        nextRefresh = Clock.UnscaledTime + RefreshSeconds;
        // Load returns early once the profile's record is read, but a changed profile name resets
        // that state, so this poll also picks up another save's run.
        RunRecovery.Load();
        entry ??= BuildEntry();

        var offered = RunRecovery.Available is not null && !entering && !TrainingRange.IsActive && !UpdateLogPanel.ModalOpen
            && (title.basePanel.IsActive || title.functionsPanel.Owner.IsActive);
        entry.Owner.SetActive(offered && !modal.Exists());
        if (offered)
            entryLabel.Text = $"{ContinueCaption}\n<size=18>{RunName()}</size>";
    }

    protected override void OnDisable()
    {
        Close();
        entering = false;
    }

    protected override void OnDestroy()
    {
        // A newer instance may already have taken the field, and must not be cleared by an older
        // one.
        if (instance == this)
            instance = null!;
    }

    static string L(string zh, string en) => Chinese ? zh : en;

    static string RunName()
    {
        if (RunRecovery.Available is not { } run)
            return "";

        var planet = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder).FirstOrDefault(asset => asset.Name == run.planetAsset);
        // The number belongs to the fallback alone, because + binds tighter than ??. If no asset
        // has the stored name, planet 3 at wave 12 reads "Planet 3 · Wave 12".
        return (planet?.GetDisplayName() ?? L("星球 ", "Planet ") + run.planet) + L($" · 第 {run.wave} 波", $" · Wave {run.wave}");
    }

    static (UiButton Button, UiText Caption) MakeButton(
        SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Action action)
    {
        var button = parent.Box(name, position, size, ReportUITheme.ButtonFill).AddButton();
        button.Clicked += action;
        return (button, button.Owner.Label("Label", caption, Vector2.Zero, size - new Vector2(24, 12), 26, Color.White,
            ScreenKit.SmallestLabelSize));
    }

    UiButton BuildEntry()
    {
        (var button, entryLabel) = MakeButton(Owner, "Continue unfinished exploration", "", default, new(420, 88), ShowResume);
        button.Owner.Pin(Anchor.TopRight).AnchoredPosition = new(-28, -24);
        button.Owner.Add<RunRecoveryVisual>();
        SupplyAcceptFeedback.AttachPrimary(button, entryLabel);
        return button;
    }

    void FitDialog() => card.ShrinkToFit(DialogWithMargin, Owner.Size);

    void GoBack()
    {
        GameManager.instance.Owner.Get<EndlessCheckpointUI>()?.CancelResume();
        Close();
    }

    void ReplaceRun(Action start)
    {
        // The old session must be closed before the new run starts. If that fails, start is not
        // called and the dialog reports it. On success Available is null, so a start that asks
        // AllowNewRun again is let through.
        if (!RunRecovery.Discard())
        {
            ShowError();
            return;
        }

        Close();
        start();
    }

    void Resume()
    {
        if (entering)
            return;

        if (!RunRecovery.QueueResume())
        {
            ShowError();
            return;
        }

        try
        {
            // Set before the click, so that a poll during the level change does not offer the
            // entry again. The dialog closes only after the click succeeds, which leaves ShowError
            // a message to rewrite.
            entering = true;
            title!.GoButtonClick();
            Close();
        }
        catch (Exception fault)
        {
            entering = false;
            // Clears the queued resume, so that a later ordinary start is not taken for a restore.
            // The stored record remains available.
            RunRecovery.RestoreFailed(fault);
            ShowError();
        }
    }
}
