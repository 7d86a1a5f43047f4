namespace Keldmark4.Lab;

/// <summary>The look of the purchase button.</summary>
public sealed class LabPurchaseButtonStyle : Component
{
    // PENDING
}
