namespace Keldmark4.Ads;

/// <summary>The dialog that offers a rewarded video, or asks for privacy consent.</summary>
public sealed class AdOfferPanel : Component
{
    public static bool IsOpen => false; // PENDING
}
