/*
 * Covers the game with a card and tells its caller through two callbacks how the showing ended.
 * Show creates the object with the callbacks, OnCreate builds the canvas and card, and OnFrame
 * moves the countdown on until it ends, then calls watched. The close button destroys the object,
 * and OnDestroy calls closed, so a full showing reports watched first and closed second.
 */
using System.Globalization;
using Keldmark4.Ads;
using Keldmark4.Settings;

namespace Keldmark.Desktop;

/// <summary>The full-screen stand-in for a rewarded video. It counts down in real
/// time, and can be closed at any moment.</summary>
public sealed class TestAdCard : Component
{
    public const float Seconds = 5;
    public const string CloseButtonName = "Test ad close";

    // The game's theme leaves objects with this prefix in their own colours.
    const string RootName = "Report theme local test ad";

    Action watched = null!;
    Action<bool> closed = null!;
    UiText countdown = null!;
    UiText hint = null!;
    UiText closeCaption = null!;
    SceneObject progress = null!;
    float startTime;
    bool earned;

    /// <param name="watched">Runs when the countdown ends.</param>
    /// <param name="closed">Runs once when the card goes, told whether the countdown had ended.</param>
    public static void Show(Action watched, Action<bool> closed)
    {
        var root = new SceneObject(RootName);
        root.KeepAcrossReloads();
        root.Add(new TestAdCard { watched = watched, closed = closed });
    }

    protected override void OnCreate()
    {
        startTime = Clock.RealTime;
        // Sorted above the offer panel, with a backdrop that catches the pointer, so that clicks
        // beside the card do not reach what lies beneath.
        Owner.Add(new UiCanvas { SortOrder = AdOfferPanel.SortOrder + 100, ReferenceSize = new(1280, 720), MatchHeight = null });
        Owner.AddChild("Backdrop").Stretch().AddImage(ReportUITheme.Inset.WithAlpha(1), catchesPointer: true);
        BuildCard(Owner.AddChild("Card").Place(0, 0, 860, 540));
        ShowElapsed(0);
    }

    protected override void OnFrame()
    {
        if (earned)
            return;

        // Capped, so a late frame at 5.3 s counts as 5 and the bar stops at its full width.
        var elapsed = Math.Min(Clock.RealTime - startTime, Seconds);
        ShowElapsed(elapsed);
        if (elapsed < Seconds)
            return;

        // Set before the callback, so that watched cannot run a second time, and a card destroyed
        // from within it still reports the reward as earned.
        earned = true;
        hint.Text = "Reward earned\n已获得奖励";
        closeCaption.Text = "Collect · 领取";
        watched();
    }

    /// <summary>
    /// Reports from here rather than from the button, so a card destroyed in another way is
    /// reported too.
    /// </summary>
    protected override void OnDestroy() => closed(earned);

    /// <summary>
    /// Fills the text and bar fields that ShowElapsed and OnFrame write to, so it has to run before
    /// either of them.
    /// </summary>
    void BuildCard(SceneObject card)
    {
        card.AddImage(ReportUITheme.Surface);
        card.AddChild("Edge").Place(0, 268, 860, 4).AddImage(ReportUITheme.Accent);
        card.AddChild("Title").Place(0, 205, 800, 60).AddText("Local test ad · 本地测试广告", 38, ReportUITheme.Ink, bold: true);
        card.AddChild("Note").Place(0, 138, 800, 64).AddText(
            "No real ad is shown and nothing is sent anywhere.\n不会播放真实广告，也不会发送任何数据。", 20, ReportUITheme.Muted);
        countdown = card.AddChild("Countdown").Place(0, 35, 300, 130).AddText("", 88, ReportUITheme.Accent, bold: true);

        var track = card.AddChild("Track").Place(0, -45, 560, 10);
        track.AddImage(ReportUITheme.Inset);
        progress = track.AddChild("Progress").Stretch();
        progress.AddImage(ReportUITheme.Accent);

        hint = card.AddChild("Hint").Place(0, -105, 800, 72).AddText(
            "Closing before the end gives no reward\n提前关闭不发放奖励", 22, ReportUITheme.Ink);
        var close = AdOfferPanel.Button(card, "Close · 关闭", new(0, -200), new(280, 60), Owner.Destroy);
        close.Owner.Name = CloseButtonName;
        closeCaption = AdOfferPanel.CaptionOf(close);
    }

    /// <summary>
    /// Rounds the remaining seconds up, so 0 appears only at the end: at 1.2 s the text is 4 (3.8
    /// rounded up) and the bar fills 0.24 of its track.
    /// </summary>
    void ShowElapsed(float elapsed)
    {
        countdown.Text = Calc.CeilToInt(Seconds - elapsed).ToString(CultureInfo.InvariantCulture);
        progress.Stretch(Anchor.BottomLeft, new(elapsed / Seconds, 1));
    }
}
