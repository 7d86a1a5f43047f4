namespace Plenaro.Ad;

/// <summary>Hears what happens to a banner ad.</summary>
public interface IPlenaroBannerAdInteractionListener : IPlenaroAdInteractionListener;
