namespace Keldmark4.Ads;

/// <summary>Lets a button give or withdraw the consent to ads.</summary>
public sealed class TakuPrivacyConsentBridge : Component
{
    public void Accept() { } // PENDING

    public void Withdraw() { } // PENDING
}
