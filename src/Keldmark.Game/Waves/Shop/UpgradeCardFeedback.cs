namespace Keldmark4.Waves;

/// <summary>The motion of a shop card.</summary>
public sealed class UpgradeCardFeedback : Component
{
    // PENDING
}
