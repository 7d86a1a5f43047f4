/*
 * Shows the release notes in a modal overlay above the title. ConfigureEntry makes the version
 * label open them, and TryShowOnStartup may open them once after a short delay; both ways lead to
 * Open, which creates the overlay and calls Build. Close fades the overlay out and destroys it,
 * and OnDestroy then undoes what the overlay holds: the language subscription, the static
 * reference and the borrowed selection.
 */
using System.Collections;
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The release notes, over the title. They open from the version label, and by themselves once after a launch.</summary>
public sealed partial class UpdateLogPanel : Component
{
    const float StartupDelay = 0.35f;
    const float FadeOutSeconds = 0.12f;
    const int LineFontSize = 22;
    const float LineSpacing = 1.22f;

    /// <summary>
    /// Set by Open and cleared in OnDestroy, so ModalOpen still holds while the overlay fades out.
    /// </summary>
    static UpdateLogPanel? active;
    static bool startupHandled;

    UiControl? previousSelection;
    Sequence? motion;
    bool closing;

    /// <summary>While this holds, other screens leave the Escape key alone and keep their pop-ups back.</summary>
    public static bool ModalOpen => active.Exists();

    static bool Chinese => Bilingual.IsChinese;

    /// <summary>Turns the title's version label into the button that opens the notes.</summary>
    public static void ConfigureEntry(TitleCanvas title)
    {
        if (title.versionText.OrNull() is not { } label)
            return;

        label.CatchesPointer = true;
        // The upper limit is at least 20: a label of size 16 gets the range 14 to 20, one of size
        // 30 gets 14 to 30.
        label.BestFit(14, Math.Max(20, label.FontSize));
        var button = label.Owner.GetOrAdd<UiButton>();
        button.Face = label;
        button.Clicked += () => Open(title);
        UpdateVersionLabel(title);
    }

    public static void UpdateVersionLabel(TitleCanvas title) =>
        title.versionText.OrNull()?.Text = App.Version + Bilingual.Pick(" · 更新日志", " · UPDATE LOG");

    /// <summary>Called for every scene, but only the first one of a launch can open the notes.</summary>
    public static void TryShowOnStartup(TitleCanvas? title, bool firstGame)
    {
        var returning = PassSceneTempDataManager.instance.OrNull()?.backFromFight ?? false;
        // The old value is kept for the decision, and the flag is raised whatever the outcome. A
        // first call that doesn't open the notes, for instance on a first game, therefore still
        // uses up the chance.
        var handled = startupHandled;
        startupHandled = true;
        if (ShouldOpenAtStartup(firstGame, handled, returning) && title.Exists() && title.Owner.IsActive)
            title.StartRoutine(OpenSoon(title));
    }

    public static bool ShouldOpenAtStartup(bool firstGame, bool alreadyHandled, bool returningFromBattle) =>
        !firstGame && !alreadyHandled && !returningFromBattle;

    public static void Open(TitleCanvas? title)
    {
        // One overlay at a time: a second one would replace the reference that ModalOpen relies
        // on.
        if (ModalOpen || !title.Exists())
            return;

        active = title.Owner.AddChild("Update log overlay").Stretch().Add<UpdateLogPanel>();
        active.Build();
    }

    public void Close()
    {
        // Both the button and Escape lead here, and either can come again during the 0.12 seconds
        // of fading.
        if (closing)
            return;

        AudioManager.instance.OrNull()?.PlayClip("click3");
        closing = true;
        // The entrance also animates the group's alpha, so it must stop before the fade begins.
        motion?.Kill();
        group.Interactable = false;
        group.TweenAlpha(0, FadeOutSeconds).Unscaled().BoundTo(Owner).OnComplete(Owner.Destroy);
    }

    /// <summary>
    /// Serves both the first fill and each change of language, so it rebuilds all lines from the
    /// text of the current language.
    /// </summary>
    public void RefreshText()
    {
        heading.Text = Bilingual.Pick("更新日志  /  ", "UPDATE LOG  /  ") + App.Version;
        subtitle.Text = Bilingual.Pick("本次更新汇总 · 向下滚动查看完整内容", "Release overview · Scroll to read all changes");
        closeLabel.Text = Bilingual.Pick("继续游戏", "CONTINUE");

        // Hidden first, so that the old lines take no room while they wait to be destroyed.
        foreach (var line in logContent.Children)
            line.Inactive().Destroy();

        var notes = Content.Load<TextAsset>(Chinese ? "UpdateLog_zh" : "UpdateLog_en")?.Text
            ?? Bilingual.Pick("暂无更新内容。", "No release notes available.");
        // Pairs are replaced first, because splitting "a\r\nb" at both characters would put an
        // empty line between a and b.
        foreach (var line in notes.Replace("\r\n", "\n").Split('\r', '\n'))
            AddLine(line);

        // The layout is brought up to date first, so that the scroll to the top works with the
        // height of the new lines.
        Layout.Force(Owner);
        scroll.StopMoving();
        scroll.ScrollToTop();
    }

    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.Escape))
            Close();
    }

    protected override void OnDestroy()
    {
        motion?.Kill();
        LanguageWatch.Unsubscribe(RefreshText);
        // Clears the reference only if it is this overlay's own.
        if (active == this)
            active = null;
        // The old control may have gone or been hidden in the meantime, and then the selection is
        // left alone.
        if (previousSelection.Exists() && previousSelection.Owner.IsActive)
            UiInput.Selected = previousSelection;
    }

    [BeforeFirstScene]
    static void ResetSession()
    {
        active = null;
        startupHandled = false;
    }

    static IEnumerator OpenSoon(TitleCanvas title)
    {
        yield return Wait.RealSeconds(StartupDelay);
        // The title may have been left during the wait.
        if (title.IsLive)
            Open(title);
    }

    void AddLine(string text)
    {
        var line = logContent.Label(
            "Log line", text, Vector2.Zero, new(TextWidth, 0), LineFontSize, ReportUITheme.Ink).HungFrom(Anchor.TopLeft);
        line.LineSpacing = LineSpacing;
        // An empty line has no text to give it height; the minimum of 22 × 1.22 = 26.84 keeps it
        // as a blank line.
        line.Owner.Add<LayoutItem>().MinimumSize = new(0, LineFontSize * LineSpacing);
    }
}
