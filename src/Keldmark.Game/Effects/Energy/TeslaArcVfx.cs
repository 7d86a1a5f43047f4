namespace Keldmark4.Effects;

/// <summary>Draws short-lived electric arcs.</summary>
public sealed class TeslaArcVfx : Component
{
    public static void Discharge(Vector2 from, Vector2 to)
    {
        // PENDING
    }
}
