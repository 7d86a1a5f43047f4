/*
 * Holds what a loaded ad needs whatever its kind: its platform handle, its loaded state and its
 * events. The constructor registers it with the event router, which passes platform events to
 * HandleNativeEvent, and that raises the matching event through an overridable method. Subclasses
 * supply the actual show and destroy calls, and the loader calls MarkLoaded before handing the ad
 * out.
 */
using System.Globalization;
using Keldmark.Engine.Hosting;

namespace Plenaro.Ad;

/// <summary>A loaded ad. It hears the platform's events until it is destroyed or nobody
/// holds it. Use it on the main thread.</summary>
public abstract class PlenaroAd
{
    readonly long spaceId;

    internal PlenaroAd(IPlenaroPlatformBridge bridge, PlenaroPlatformAdHandle platformHandle, long spaceId)
    {
        Bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        PlatformHandle = platformHandle ?? throw new ArgumentNullException(nameof(platformHandle));
        this.spaceId = spaceId;
        // Destroy must unregister with this same DebugId.
        PlenaroAdEventRouter.Register(platformHandle.DebugId, this);
    }

    public event Action? Shown;

    public event Action? Clicked;

    public event Action? Closed;

    public event Action? Skipped;

    /// <summary>True from the load until a successful show, or until it is destroyed.</summary>
    public bool IsLoaded { get; private protected set; }

    public bool IsValid => Bridge.IsAdValid(PlatformHandle);

    /// <summary>
    /// Empty for an id of zero or less.
    /// </summary>
    public string SlotId => spaceId > 0 ? spaceId.ToString(CultureInfo.InvariantCulture) : "";

    internal IPlenaroPlatformBridge Bridge { get; }

    protected PlenaroPlatformAdHandle PlatformHandle { get; }

    public virtual bool Show()
    {
        // Only a warning: the show is still passed to the platform, whose answer is returned.
        if (!IsLoaded)
            Log.Warning("[Plenaro] Attempted to show ad before load success. Slot=" + SlotId);

        return ShowAndSpend(null);
    }

    public void Destroy()
    {
        PlenaroAdEventRouter.Unregister(PlatformHandle.DebugId);
        DestroyInternal();
        IsLoaded = false;
    }

    internal void MarkLoaded() => IsLoaded = true;

    /// <summary>
    /// Names not listed here are ignored, so a subclass that needs another event overrides this and
    /// calls the base.
    /// </summary>
    internal virtual void HandleNativeEvent(PlenaroNativeEvent nativeEvent)
    {
        switch (nativeEvent.EventName)
        {
            case PlenaroNativeEventNames.Show:
                OnShown();
                break;
            case PlenaroNativeEventNames.Click:
                OnClicked();
                break;
            case PlenaroNativeEventNames.Close:
                OnClosed();
                break;
            case PlenaroNativeEventNames.Skip:
                OnSkipped();
                break;
        }
    }

    protected abstract bool ShowInternal(PlenaroAdShowOptions? options);

    protected abstract void DestroyInternal();

    protected virtual void OnShown() => Shown?.Invoke();

    protected virtual void OnClicked() => Clicked?.Invoke();

    protected virtual void OnClosed() => Closed?.Invoke();

    protected virtual void OnSkipped() => Skipped?.Invoke();

    private protected bool ShowAndSpend(PlenaroAdShowOptions? options)
    {
        var shown = ShowInternal(options);
        // A refused show leaves the ad loaded, so it can be tried again without the warning.
        if (shown)
            IsLoaded = false;
        return shown;
    }
}
