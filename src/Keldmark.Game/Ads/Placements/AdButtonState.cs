namespace Keldmark4.Ads;

/// <summary>Keeps a placement's button visible and usable only while its offer makes sense.</summary>
public sealed class AdButtonState : Component
{
    // PENDING
}
