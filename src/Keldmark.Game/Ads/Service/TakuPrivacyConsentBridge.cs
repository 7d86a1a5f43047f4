namespace Keldmark4.Ads;

/// <summary>Lets a button give or withdraw the consent to ads.</summary>
public sealed class TakuPrivacyConsentBridge : Component
{
    public void Accept() => TakuAdsService.Instance.SetPrivacyConsent(true);

    public void Withdraw() => TakuAdsService.Instance.SetPrivacyConsent(false);
}
