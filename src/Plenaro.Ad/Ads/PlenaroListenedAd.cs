/*
 * Adds one typed listener to the ad's events, and destroys the ad through the bridge. Each
 * override calls its base first, so event subscribers hear of a show, click or close before the
 * listener does.
 */
namespace Plenaro.Ad;

/// <summary>What all kinds of ad share: after raising an event, they tell their own kind of listener.</summary>
public abstract class PlenaroListenedAd<TListener> : PlenaroAd where TListener : class, IPlenaroAdInteractionListener
{
    private protected TListener? interactionListener;

    internal PlenaroListenedAd(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle platformHandle, long spaceId)
        : base(bridge, platformHandle, spaceId)
    {
    }

    /// <summary>
    /// Holds a single listener: a new one replaces the old, and null removes it.
    /// </summary>
    public void SetInteractionListener(TListener? listener) => interactionListener = listener;

    protected override void DestroyInternal() => Bridge.DestroyAd(PlatformHandle);

    protected override void OnShown()
    {
        base.OnShown();
        interactionListener?.OnAdShow();
    }

    protected override void OnClicked()
    {
        base.OnClicked();
        interactionListener?.OnAdClick();
    }

    protected override void OnClosed()
    {
        base.OnClosed();
        interactionListener?.OnAdClose();
    }
}
