/*
 * Keeps the state, labels and timing of a node's overlay. Refresh finds or makes the overlay and
 * copies the node's state through Follow, on every redraw of the card. Play does the same and then
 * starts the burst and toast. OnFrame tests the wallet a few times a second and requests redraws
 * while something moves, and OnDisable puts everything back to rest.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Lab;

/// <summary>A node's overlay: a halo while it can be bought, a burst after a purchase, a frame and badge once complete.</summary>
public sealed partial class LabUpgradeFeedback : UiShape
{
    public const string ObjectName = "Lab upgrade feedback";

    /// <summary>
    /// Before the clock's zero by more than any burst lasts, so an overlay that has not played
    /// counts as finished.
    /// </summary>
    const float LongAgo = -10;
    const float AffordabilityPeriod = 0.2f;
    const float HaloFrameSeconds = 1 / 30f;

    /// <summary>The burst and toast of the purchase that completes a node.</summary>
    static readonly Color Gold = Palette.Lab.CompletionGold;

    public LabUpgradeContainer owner = null!;
    public UiText badge = null!;
    public UiText toast = null!;
    public bool completed;
    public bool completionBurst;
    public bool affordable;

    float nextAffordabilityCheck;
    float nextIdleFrame;
    float started = LongAgo;
    Color upgradeColor;
    Color completedColor;

    /// <summary>
    /// Grows past 1 once the burst is over. The length depends on completionBurst, so Play sets
    /// that together with started.
    /// </summary>
    float BurstProgress => (Clock.UnscaledTime - started) / (completionBurst ? 0.95f : 0.65f);

    Color BurstColor => completionBurst ? Gold : upgradeColor;

    /// <summary>
    /// On a blocked node the badge carries the lock text, so it stays visible there too.
    /// </summary>
    bool RestsWithBadge => completed || (owner.Exists() && owner.PlatformBlocked);

    /// <summary>
    /// Without a clip above it, an overlay is never treated as out of view.
    /// </summary>
    bool IsCulled => Owner.GetAbove<UiClip>() is { } clip && !clip.Owner.ScreenRect.Overlaps(Owner.ScreenRect);

    /// <summary>
    /// Darkens the ore's colour to 55%, and WithAlpha keeps the result opaque.
    /// </summary>
    public static Color CompletedColor(LabUpgradeContainer node) =>
        ((node.OreColor ?? Palette.Lab.LabUpgradeFeedbackPriceless) * 0.55f).WithAlpha(1);

    /// <summary>Finds or makes a node's overlay and brings it up to date.</summary>
    public static LabUpgradeFeedback Refresh(LabUpgradeContainer node)
    {
        // The lookup by name also finds the overlay that came along with a cloned card.
        var feedback = node.Owner.Child(ObjectName)?.Get<LabUpgradeFeedback>()
            ?? node.Owner.AddOverlay(ObjectName).Add(new LabUpgradeFeedback { CatchesPointer = false });
        feedback.Follow(node);
        return feedback;
    }

    /// <summary>Starts the burst for a purchase that the node already shows.</summary>
    public static void Play(LabUpgradeContainer node)
    {
        var feedback = Refresh(node);
        feedback.started = Clock.UnscaledTime;
        // Read from the node, so the card must have been redrawn after the purchase and before
        // this call.
        feedback.completionBurst = node.sellOut;
        feedback.toast.Text = node.sellOut ? LocalizationManager.Instance.Get("max") : "+1";
        feedback.toast.Owner.SetActive(true);
        // Poses the toast at once, so it does not appear for a frame where the last one ended.
        feedback.AnimateToast();
        // The toast takes the badge's place during the burst; RestLabels brings the badge back.
        if (node.sellOut)
            feedback.badge.Owner.SetActive(false);
        node.Owner.Get<SpaceButtonFeedback>()?.PlaySuccess(node.sellOut);
    }

    protected override void OnFrame()
    {
        if (!owner.Exists())
            return;

        var now = Clock.UnscaledTime;
        if (now >= nextAffordabilityCheck)
        {
            nextAffordabilityCheck = now + AffordabilityPeriod;
            TestAffordability();
        }

        // The halo is redrawn at most 30 times a second and not while scrolled out of view. A
        // burst is not held back by this, as the toast below redraws on each frame.
        if (affordable && now >= nextIdleFrame && !IsCulled)
        {
            nextIdleFrame = now + HaloFrameSeconds;
            Redraw();
        }

        if (toast.Owner.ActiveSelf)
            AnimateToast();
    }

    protected override void OnDisable()
    {
        affordable = false;
        nextIdleFrame = 0;
        // An overlay that is enabled again starts at rest instead of resuming a burst halfway.
        started = LongAgo;
        nextAffordabilityCheck = 0;
        // Either label may not have been made yet, or may already be destroyed.
        if (toast.Exists() && badge.Exists())
            RestLabels();
        Redraw();
        base.OnDisable();
    }

    /// <summary>Clear of the card's rim: an important node's card is larger, and a lock text may take two lines.</summary>
    static float BadgeHeight(LabUpgradeContainer node) =>
        node.labUpgradeDataSO.importantRemind ? 97 : node.PlatformBlocked ? 90 : 82;

    void Follow(LabUpgradeContainer node)
    {
        owner = node;
        if (!badge.Exists())
            badge = Label("Completed", 19);

        badge.Owner.AnchoredPosition = new(0, BadgeHeight(node));
        if (!toast.Exists())
        {
            toast = Label("Upgrade gain", 30);
            // Done only when the toast is made, so a redraw during a burst does not cut it short.
            toast.Owner.SetActive(false);
        }

        var blocked = node.PlatformBlocked;
        completed = !blocked && node.sellOut;
        // Makes the next frame test the wallet without waiting out the period, since price or
        // level may have changed.
        nextAffordabilityCheck = 0;
        upgradeColor = node.OreColor is { } ore ? Color.Lerp(ore, Color.White, 0.35f) : Palette.Lab.LabUpgradeFeedbackPriceless;
        completedColor = CompletedColor(node);
        badge.Text = blocked ? node.PlatformLockText : LocalizationManager.Instance.Get("max");
        badge.Color = blocked ? Palette.Lab.BlockedBadge : completedColor;

        Enabled = !node.hide;
        // Set after Enabled, because the RestLabels that OnDisable calls does not look at hide.
        badge.Owner.SetActive(RestsWithBadge && !node.hide);
        Redraw();
    }

    UiText Label(string name, int fontSize)
    {
        if (Owner.Child(name)?.Get<UiText>() is { } existing)
            return existing;

        var label = Owner.AddChild(name).Place(0, 0, 190, 42);
        label.Add(new UiShadow { Color = new(0, 0, 0, 0.9f), Offset = new(0, -2) });
        return label.AddText("", fontSize, Color.White, bold: true).BestFit(12);
    }

    void TestAffordability()
    {
        var node = owner;
        var wallet = MoneyManager.instance;
        // Tests the live wallet against the price from the card's last ReadState, so the halo can
        // change between redraws. Unlike moneyEnough it also needs the node to be visible,
        // unfinished and past its prerequisite, and it fails for a price without an ore.
        var result = node is { PlatformBlocked: false, hide: false, sellOut: false, labUpgradeDataSO: not null }
            && (!node.rootContainer.Exists() || node.rootContainer.level >= 1)
            && wallet.Exists()
            && node.oreWithCountPriceList.TrueForAll(price =>
                price.oreDataSO is not null && wallet.GetOreCount(price.oreDataSO) >= price.oreCount);
        if (result == affordable)
            return;

        affordable = result;
        // Needed when the flag turns false as well: OnFrame then stops its halo redraws, and the
        // last halo would stay on screen.
        Redraw();
    }

    void AnimateToast()
    {
        // Comes before the check for the end, so that the final call also clears the burst's last
        // shapes.
        Redraw();
        var progress = BurstProgress;
        if (progress >= 1)
        {
            RestLabels();
            return;
        }

        // Climbs from 25 to 90, fast at first.
        toast.Owner.AnchoredPosition = new(0, 25 + 65 * Ease.OutCubic.At(progress));
        toast.Owner.SetScale(1 + 0.25f * MathF.Sin(MathF.PI * progress));
        // Opaque for the first half, then fading: at progress 0.75 the alpha is 0.5.
        toast.Color = BurstColor.WithAlpha(1 - Calc.SmoothStep(Calc.Clamp01((progress - 0.5f) * 2)));
    }

    void RestLabels()
    {
        toast.Owner.SetActive(false);
        badge.Owner.SetActive(RestsWithBadge);
    }
}
