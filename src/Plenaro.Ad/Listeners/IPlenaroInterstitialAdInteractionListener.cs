namespace Plenaro.Ad;

/// <summary>Hears what happens to an interstitial ad.</summary>
public interface IPlenaroInterstitialAdInteractionListener : IPlenaroAdInteractionListener;
