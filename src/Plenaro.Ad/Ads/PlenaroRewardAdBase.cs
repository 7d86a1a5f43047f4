/*
 * Adds reward reports to the shared ad events and shows the ad through the bridge's reward video
 * call. A platform event first goes through the base handling, and only a reward event goes
 * further.
 */
namespace Plenaro.Ad;

/// <summary>An ad that can report a reward.</summary>
public abstract class PlenaroRewardAdBase : PlenaroListenedAd<IPlenaroRewardAdInteractionListener>
{
    internal PlenaroRewardAdBase(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle platformHandle, long spaceId)
        : base(bridge, platformHandle, spaceId)
    {
    }

    public event Action<PlenaroRewardVerificationEventArgs>? RewardVerified;

    public void SetRewardAdInteractionListener(IPlenaroRewardAdInteractionListener? listener) => SetInteractionListener(listener);

    internal override void HandleNativeEvent(PlenaroNativeEvent nativeEvent)
    {
        base.HandleNativeEvent(nativeEvent);
        // A reward event without data is dropped, since the result is built from that data.
        if (nativeEvent is not { EventName: PlenaroNativeEventNames.Reward, Data: { } data })
            return;

        var verification = new PlenaroRewardVerificationEventArgs(
            data.RewardVerify, data.RewardAmount, data.RewardName, data.Code, data.Message);
        RewardVerified?.Invoke(verification);
        interactionListener?.OnRewardVerify(verification);
    }

    protected override bool ShowInternal(PlenaroAdShowOptions? options) => Bridge.ShowRewardVideoAd(PlatformHandle);
}
