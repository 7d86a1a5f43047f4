namespace Plenaro.Ad;

/// <summary>What the listeners of all kinds of ad hear.</summary>
public interface IPlenaroAdInteractionListener
{
    void OnAdShow();

    void OnAdClick();

    void OnAdClose();
}
