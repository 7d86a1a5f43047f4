namespace Keldmark4.Hud;

/// <summary>Draws the defensive relics and the shield on the base.</summary>
public sealed class BaseRelicVisual : Component
{
    public static void Refresh(bool shown) { } // PENDING

    public static void Block() { } // PENDING

    public static void ShieldCreated() { } // PENDING

    public static void Pulse(string key) { } // PENDING
}
