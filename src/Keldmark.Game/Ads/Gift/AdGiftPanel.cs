/*
 * Pays a gift of red, yellow and green ore for a rewarded video started from the title screen.
 * ConfigureEntry places the entries there, and Show creates the panel and keeps it in active, so
 * that a second request gets the open one back. Watch hands KeldmarkAds two callbacks: Receive
 * adds and saves the ore, and AdClosed unlocks the buttons and reports the outcome. AdClosed
 * judges success by received, so the reward has to arrive before the close. Between these events
 * OnFrame repaints the status from the state of the ad service.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Ads;

/// <summary>The title screen's ore gift for a watched video. It is out of reach while <see cref="KeldmarkAds"/> is off.</summary>
public sealed partial class AdGiftPanel : Component
{
    /// <summary>
    /// Counts for each kind in Ores, so a claim adds 300 ore in total. The messages in AdClosed and
    /// ShowState spell out 100 and the three colours, and must be changed together with this value
    /// and the table.
    /// </summary>
    public const int OreAmount = 100;

    const float CopiedMessageSeconds = 3;

    static readonly (OreType Kind, string Chinese, string English)[] Ores =
    [
        (OreType.Red, "红矿", "Red ore"),
        (OreType.Yellow, "黄矿", "Yellow ore"),
        (OreType.Green, "绿矿", "Green ore"),
    ];

    static AdGiftPanel? active;

    TitleCanvas owner = null!;
    bool watching;
    bool received;
    /// <summary>
    /// Outlives the repaint that Refresh does each frame: ShowState puts it back over the normal
    /// status text while its conditions hold.
    /// </summary>
    string? resultMessage;
    float copiedMessageUntil;

    static bool Chinese => Bilingual.IsChineseOrUnset;

    static string ClaimCaption => L("观看广告领取", "WATCH & CLAIM");

    /// <summary>
    /// Asked before the video starts, so that nobody watches one for ore that has no wallet or save
    /// file to go to.
    /// </summary>
    static bool SaveIsReady => MoneyManager.instance.Exists() && GameFileManager.instance.OrNull()?.currentGameFile is not null;

    public static void ConfigureEntry(TitleCanvas title)
    {
        if (!KeldmarkAds.AdsEnabled || !title.Exists() || !title.basePanel.Exists())
            return;

        AddEntry(title, title.basePanel);
        if (title.functionsPanel.Exists())
            AddEntry(title, title.functionsPanel.Owner);
    }

    public static AdGiftPanel? Open(TitleCanvas title) => KeldmarkAds.AdsEnabled ? Show(title) : null;

    public static void GrantOres(MoneyManager? wallet, Action? persist)
    {
        // The checks come before the first AddOre, so an unready wallet throws with nothing paid.
        if (!wallet.Exists() || persist is null || wallet.oreWithCountList is null)
            throw new InvalidOperationException("Ore wallet is not ready.");

        foreach (var ore in Ores)
            wallet.AddOre(ore.Kind, OreAmount);
        // Runs after the loop, so that one save covers the three kinds together.
        persist();
    }

    public void Watch()
    {
        if (watching || received || !KeldmarkAds.IsSupported)
            return;

        if (!SaveIsReady)
        {
            status.Text = L("存档尚未就绪，请稍后重试", "Save is not ready. Please try again.");
            return;
        }

        (resultMessage, watching) = (null, true);
        // The locks and watching are set before the call, because AdClosed undoes them. Set
        // afterwards, they would stay on if the close were reported during the call.
        watch.Interactable = close.Interactable = false;
        KeldmarkAds.Instance.ShowRewarded(() => Receive(SaveOres), AdClosed);
    }

    public void Close()
    {
        // Ignored while a video runs, so that the panel is still there to show how it ended.
        if (!watching)
            Owner.Destroy();
    }

    internal static string L(string zh, string en) => Chinese ? zh : en;

    /// <summary>Opens the panel whatever the switch says.</summary>
    internal static AdGiftPanel? Show(TitleCanvas title)
    {
        // An open panel is returned even if another title asks.
        if (active.Exists() || !title.Exists())
            return active;

        active = CreateOverlay(title).Add(new AdGiftPanel { owner = title });
        active.Build();
        if (KeldmarkAds.IsSupported)
            KeldmarkAds.Instance.Preload();
        return active;
    }

    /// <summary>The gift counts once the ore is in the stock. If a failed save undid that, a retry would pay twice.</summary>
    internal void Receive(Action save)
    {
        // Only the save is guarded. An exception from GrantOres itself skips the next line, so
        // received stays false and the gift can still be claimed.
        GrantOres(MoneyManager.instance, () => Log.Guard(save));
        received = true;
    }

    internal void AdClosed(bool rewarded, string? error)
    {
        // The panel can be destroyed while the video runs. Receive does not depend on this method,
        // so ore that was paid stays paid.
        if (!this.Exists())
            return;

        watching = false;
        close.Interactable = true;
        // After a failure the player may try again; after a payment the button stays off.
        watch.Interactable = !received;
        if (!received)
        {
            // The service's own error takes precedence over the general text. Keeping it in
            // resultMessage stops the next frame from wiping it.
            status.Text = resultMessage = error ?? L("未完成广告，未获得奖励", "Video incomplete. No reward granted.");
            return;
        }

        status.Text = L("领取成功！红矿、黄矿、绿矿各 +100", "Claimed! +100 red, yellow and green ore");
        status.Color = ReportUITheme.Accent;
        watchLabel.Text = L("已领取", "CLAIMED");
        if (owner.Exists() && owner.functionsPanel.Exists())
            owner.RefreshMenuReminders();
    }

    protected override void OnFrame()
    {
        Fit();
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Compares first, so that a panel which is no longer the current one cannot clear the
        // reference to its successor.
        if (active == this)
            active = null;
    }

    [BeforeFirstScene]
    static void ResetStatics() => active = null;

    static void SaveOres()
    {
        MoneyManager.instance.SaveOreToFile();
        Preferences.Save();
    }

    /// <summary>
    /// Loading takes precedence over the countdown. With no load running and 12 seconds to wait,
    /// the English caption is "RETRY IN 12s"; at 0 it invites a new attempt.
    /// </summary>
    static string WaitingCaption(KeldmarkAds ads) =>
        ads.IsLoading ? L("广告加载中…", "LOADING…")
        : ads.RetryInSeconds > 0 ? $"{L("稍后重试 ", "RETRY IN ")}{ads.RetryInSeconds}s"
        : L("加载广告 / 重试", "LOAD AD / RETRY");

    void CopyError()
    {
        App.Host.Clipboard = KeldmarkAds.Instance.LastDiagnostic ?? "";
        resultMessage = L("错误详情已复制，可粘贴给开发者", "Error details copied. Send them to the developer.");
        // Measured in unscaled time, so a frozen game clock does not hold the message. Copied at
        // 40.0, it is protected until 43.0.
        copiedMessageUntil = Clock.UnscaledTime + CopiedMessageSeconds;
    }

    void Refresh()
    {
        if (copyError.Exists() && KeldmarkAds.IsSupported)
            copyError.Owner.SetActive(!string.IsNullOrEmpty(KeldmarkAds.Instance.LastDiagnostic));
        // After a claim or during a video the texts belong to AdClosed and Watch; repainting here
        // would overwrite the success message and switch the button on again.
        if (!watch.Exists() || received || watching)
            return;

        if (KeldmarkAds.IsSupported)
        {
            ShowState(KeldmarkAds.Instance);
            return;
        }

        status.Text = L("请在安卓安装包中体验广告领取", "Available in the Android app");
        watch.Interactable = false;
    }

    void ShowState(KeldmarkAds ads)
    {
        var ready = ads.IsReady;
        watchLabel.Text = ready ? ClaimCaption : WaitingCaption(ads);
        status.Text = ready
            ? L("奖励：红矿、黄矿、绿矿各 100 个", "Reward: 100 each of red, yellow and green ore")
            : ads.LastError ?? L("广告准备中，请稍候…", "Preparing your ad…");
        // The button also works without a loaded video once the wait is over, as its caption then
        // offers a retry. With 12 seconds left it is off, unless a video is ready.
        watch.Interactable = !ads.IsBusy && !ads.IsLoading && (ready || ads.RetryInSeconds == 0);

        // A stored result yields to LastError when no video is ready, except during the seconds
        // after copying. Without that exception the confirmation would vanish on the next frame,
        // since an error is usually what was copied.
        if (!string.IsNullOrEmpty(resultMessage) && (Clock.UnscaledTime < copiedMessageUntil || ready || ads.LastError is null))
            status.Text = resultMessage;
    }
}
