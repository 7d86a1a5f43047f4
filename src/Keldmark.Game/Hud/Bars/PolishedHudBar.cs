namespace Keldmark4.Hud;

/// <summary>A code-built HUD bar.</summary>
public sealed class PolishedHudBar : Component
{
    public static void ShowAutoRepair(float amount) { } // PENDING
}
