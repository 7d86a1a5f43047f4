namespace Keldmark4.Ads;

/// <summary>Lets a button show a rewarded video without an offer, and makes its stored calls for the outcome.</summary>
public sealed class TakuRewardedButton : Component
{
    public List<Binding> onReward = [];
    public List<Binding> onUnavailable = [];
    public List<Binding> onClosedWithoutReward = [];

    bool pending;

    public void Show()
    {
        if (pending)
            return;

        pending = true;
        var reward = onReward;
        if (TakuAdsService.Instance.TryShowRewarded(() => Invoke(reward), Closed))
            return;

        pending = false;
        Invoke(onUnavailable);
    }

    static void Invoke(List<Binding> calls)
    {
        foreach (var call in calls.ToArray())
            call.Invoke();
    }

    void Closed(bool rewarded)
    {
        if (!this.Exists())
            return;

        pending = false;
        if (!rewarded)
            Invoke(onClosedWithoutReward);
    }
}
