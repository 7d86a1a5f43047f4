namespace Keldmark4.Ads;

/// <summary>One show of the dormant front end: the reward runs at most once, and never after the completion.</summary>
public sealed class KeldmarkRewardSession(Action? reward, Action<bool, string?>? completed)
{
    public bool Rewarded { get; private set; }

    public bool Finished { get; private set; }

    public void Verify(bool verified)
    {
        if (!verified || Finished || Rewarded)
            return;

        var callback = reward;
        (Rewarded, reward) = (true, null);
        callback?.Invoke();
    }

    public void Finish(string? error)
    {
        if (Finished)
            return;

        var callback = completed;
        (Finished, reward, completed) = (true, null, null);
        callback?.Invoke(Rewarded, error);
    }
}
