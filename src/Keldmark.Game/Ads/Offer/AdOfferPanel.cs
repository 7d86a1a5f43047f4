namespace Keldmark4.Ads;

/// <summary>The modal dialog that offers a rewarded video, or asks for privacy consent. It freezes the game while open.</summary>
public sealed partial class AdOfferPanel : Component
{
    static AdOfferPanel? active;

    Action? reward;
    Func<bool>? valid;
    UiText status = null!;
    UiButton watch = null!;
    UiButton cancel = null!;
    float savedScale;
    bool watching;
    bool privacyMode;

    public static bool IsOpen => active.Exists();

    // Before every screen that lies below, so that none of them sees the Escape that is meant for this one.
    protected override int ExecutionOrder => -5000;

    static TakuAdsService Service => TakuAdsService.Instance;

    bool IsStillValid => valid?.Invoke() ?? true;

    /// <summary>Makes an offer, unless one is open.</summary>
    /// <param name="isValid">Asked before the video and again before the reward; null means always.</param>
    public static void Open(string title, string description, Action? onReward, Func<bool>? isValid)
    {
        if (IsOpen)
            return;

        var panel = active = new SceneObject("Rewarded ad offer").Add<AdOfferPanel>();
        (panel.reward, panel.valid) = (onReward, isValid);
        panel.savedScale = Clock.Scale;
        Clock.Scale = 0;
        panel.Build(title, description);

        // Return and Space would go on pressing the button that opened the offer.
        UiInput.Selected = null;

        if (Service.HasPrivacyConsent)
            Service.LoadRewarded();
        else
            panel.status.Text = "请先阅读并同意游戏隐私政策后使用广告功能";
    }

    public static void OpenPrivacyConsent()
    {
        if (IsOpen)
            return;

        Open("隐私政策", "使用广告功能前，请阅读游戏隐私政策。\n同意后将启用 Taku、优量汇、穿山甲广告服务。", null, null);
        active.OrNull()?.SwitchToPrivacyMode();
    }

    public void Watch()
    {
        if (watching)
            return;

        if (privacyMode)
        {
            AcceptPolicy();
        }
        else if (!IsStillValid)
        {
            status.Text = "当前奖励已不可领取";
            watch.Interactable = false;
        }
        else if (!Service.HasPrivacyConsent)
        {
            Close();
            OpenPrivacyConsent();
        }
        else if (!Service.Initialized)
        {
            Service.Initialize();
            status.Text = "广告服务正在连接，请稍后再试";
        }
        else
        {
            StartVideo();
        }
    }

    public void Close()
    {
        if (watching)
            return;

        ReleaseGame();
        Owner.SetActive(false);
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (Keyboard.Consume(Key.Escape))
            Close();
    }

    protected override void OnDestroy() => ReleaseGame();

    [BeforeFirstScene]
    static void ResetStatics() => active = null;

    void AcceptPolicy()
    {
        // Nobody can agree to a policy that is nowhere to be read.
        if (string.IsNullOrWhiteSpace(Service.PrivacyPolicyUrl))
            return;

        Service.SetPrivacyConsent(true);
        Close();
    }

    void ReadPolicy()
    {
        if (!App.OpenLink(Service.PrivacyPolicyUrl))
            status.Text = "隐私政策链接尚未配置";
    }

    void StartVideo()
    {
        var earned = false;
        SetWatching(true);
        if (Service.TryShowRewarded(() => earned = true, granted => VideoClosed(earned && granted)))
            return;

        SetWatching(false);
        status.Text = "广告暂未准备好，请稍后重试";
    }

    void VideoClosed(bool rewarded)
    {
        if (!this.Exists())
            return;

        SetWatching(false);
        if (!rewarded)
        {
            status.Text = "未完成观看，未发放奖励，可重试";
            return;
        }

        var stillValid = IsStillValid;
        Close();
        if (stillValid)
            reward?.Invoke();
    }

    void SetWatching(bool value)
    {
        watching = value;
        watch.Interactable = cancel.Interactable = !value;
    }

    void ReleaseGame()
    {
        if (active != this)
            return;

        active = null;
        Clock.Scale = savedScale;
    }
}
