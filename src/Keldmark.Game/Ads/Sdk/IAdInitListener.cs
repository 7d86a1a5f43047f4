namespace Keldmark4.Ads;

/// <summary>Hears, once and on any thread, how an ad network's initialisation ended.</summary>
public interface IAdInitListener
{
    void InitSucceeded();

    void InitFailed(string message);
}
