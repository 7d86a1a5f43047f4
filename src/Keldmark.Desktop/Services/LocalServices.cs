using Keldmark4.Ads;
using Keldmark4.Online;

namespace Keldmark.Desktop;

/// <summary>Local stand-ins for the outside services, so that every flow can be run without a network.</summary>
public static class LocalServices
{
    /// <summary>Hands each stand-in to <see cref="App.Provide{T}"/>.</summary>
    public static void Provide()
    {
        App.Provide<IOnlineService>(LocalOnlineService.ForThisLaunch());
        App.Provide<IAdMediationSdk>(new LocalAdNetwork());
    }
}
