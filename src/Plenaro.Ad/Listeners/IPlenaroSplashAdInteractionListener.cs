namespace Plenaro.Ad;

/// <summary>Hears what happens to a splash ad.</summary>
public interface IPlenaroSplashAdInteractionListener : IPlenaroAdInteractionListener;
