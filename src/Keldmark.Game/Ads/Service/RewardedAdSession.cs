/*
 * Begin stores a show's callbacks, Grant pays, and End reports the result and frees the session
 * for the next show.
 */
namespace Keldmark4.Ads;

/// <summary>The callbacks of the show in progress: the reward runs at most once, the close exactly once.</summary>
public sealed class RewardedAdSession
{
    Action? reward;
    Action<bool>? closed;

    public bool Active { get; private set; }

    public bool Rewarded { get; private set; }

    public bool Begin(Action? onReward, Action<bool>? onClosed)
    {
        if (onReward is null || Active)
            return false;

        (Active, Rewarded) = (true, false);
        (reward, closed) = (onReward, onClosed);
        return true;
    }

    public void Grant()
    {
        if (!Active || Rewarded)
            return;

        var callback = reward;
        (Rewarded, reward) = (true, null);
        callback?.Invoke();
    }

    public void End()
    {
        if (!Active)
            return;

        // The fields are cleared before the call, so a callback that throws or calls End again
        // cannot repeat the close, and one that begins a new show keeps its callbacks.
        var callback = closed;
        (Active, reward, closed) = (false, null, null);
        callback?.Invoke(Rewarded);
    }
}
