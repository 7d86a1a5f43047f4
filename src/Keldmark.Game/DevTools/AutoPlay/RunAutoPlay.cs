using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

/// <summary>
/// Plays a run by itself, through the same operations as the player's clicks. It keeps unscaled time, because the
/// choices open paused. This file holds its state and its rhythm; the others its choices, purchases and overlay.
/// </summary>
public sealed partial class RunAutoPlay : Component
{
    const float SecondsBetweenSamples = 1;
    const float CountdownSeconds = 1;
    const float HoldAfterClickSeconds = 0.5f;
    const float HoldAfterToggleSeconds = 1;
    const float SecondsFromChoiceToPurchase = 1;
    const float SecondsBetweenPurchases = 1.25f;
    const float ThreateningDamage = 0.1f;
    const float SafeLife = 0.65f;

    static RunAutoPlay instance = null!;

    /// <summary>The share of its maximum life that the base lost in the last reported wave.</summary>
    public static float recentDamageFraction;

    float nextSample;
    bool enabledByPlayer;
    UiCanvas? hud;
    UiText caption = null!;

    /// <summary>The button, panel or overlay whose choice is being counted down.</summary>
    Component? pendingOwner;
    float deadline;
    float nextPurchase;
    float manualUntil;
    int upgradeStep;

    /// <summary>True only while an automatic action runs.</summary>
    public static bool Executing { get; private set; }

    public static string? ActionReason { get; private set; }

    public static bool FeatureEnabled => DebugManager.instance.OrNull() is { enableAutoPlay: true };

    public static bool EnabledNow => FeatureEnabled && instance.OrNull() is { enabledByPlayer: true } && RunIsOnScreen;

    public bool Threat => TheBase.instance.Exists() && IsHighThreat(TheBase.instance.lifePercent(), recentDamageFraction);

    static bool RunIsOnScreen =>
        GameManager.instance.OrNull() is { thisGamePlayingState: not GameManager.GamePlayingState.GameOver } run
        && GameManager.Visible(run.gameCanvas);

    static float Now => Clock.UnscaledTime;

    public static bool IsHighThreat(float healthFraction, float damageFraction) =>
        damageFraction >= ThreateningDamage || healthFraction < SafeLife;

    /// <summary>Runs an action so that the decisions it logs are marked as automatic, with the reason.</summary>
    public static void ExecuteAutomatic(Action action, string reason)
    {
        (Executing, ActionReason) = (true, reason);
        try
        {
            action();
        }
        finally
        {
            (Executing, ActionReason) = (false, null);
        }
    }

    public static void PickMeteor(OreRainDropSingle meteor)
    {
        if (meteor.Exists())
            ExecuteAutomatic(meteor.Picked, "auto_meteor_pickup");
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (!RunIsOnScreen)
        {
            StandDown();
            return;
        }

        if (AdOfferPanel.IsOpen)
        {
            pendingOwner = null;
            return;
        }

        RecordSampleWhenDue();
        if (!FeatureEnabled)
        {
            enabledByPlayer = false;
            StandDown();
            return;
        }

        ShowOverlay();
        GiveWayToClicks();
        if (enabledByPlayer)
        {
            Play();
            return;
        }

        caption.Text = OffText;
        pendingOwner = null;
    }

    void Play()
    {
        caption.Text = OnText + ThreatText;
        if (FindChoice() is { } choice && choice.Owner.Exists())
        {
            CountDown(choice);
            return;
        }

        pendingOwner = null;
        BuyWhenDue();
    }

    protected override void OnDestroy() => hud.OrNull()?.Owner.Destroy();

    [BeforeFirstScene]
    static void ResetStatics() => (recentDamageFraction, Executing, ActionReason) = (0, false, null);

    void StandDown()
    {
        hud.OrNull()?.Owner.SetActive(false);
        pendingOwner = null;
    }

    void RecordSampleWhenDue()
    {
        if (Now < nextSample)
            return;

        nextSample = Now + SecondsBetweenSamples;
        EndlessRunExport.RecordSample(FeatureEnabled && enabledByPlayer);
    }

    void GiveWayToClicks()
    {
        if (!Mouse.WasPressed())
            return;

        manualUntil = Now + HoldAfterClickSeconds;
        deadline = Now + CountdownSeconds;
    }

    void CountDown(PendingChoice choice)
    {
        if (choice.Owner != pendingOwner)
        {
            pendingOwner = choice.Owner;
            deadline = Now + CountdownSeconds;
        }

        // The upper limit only keeps a rounding error from showing a second too many.
        caption.Text = CountdownText(Calc.CeilToInt(Calc.Clamp(deadline - Now, 0, CountdownSeconds)), choice.Label);
        if (Now < deadline || Now < manualUntil)
            return;

        pendingOwner = null;
        nextPurchase = Now + SecondsFromChoiceToPurchase;
        ExecuteAutomatic(choice.Take, $"{ThreatText}; choice={choice.Label}");
    }

    void BuyWhenDue()
    {
        var run = GameManager.instance;
        if (WaveReportFlow.ModalOpen || run.paused || run.toDoEventList.Count > 0)
            return;
        if (Now < manualUntil || Now < nextPurchase)
            return;

        nextPurchase = Now + SecondsBetweenPurchases;
        BuyUpgrade();
    }
}
