namespace Keldmark4.Endless;

/// <summary>Shows the run's recycling bonuses on the battle canvas.</summary>
public sealed class RecyclingBonusHUD : Component
{
    // PENDING
}
