namespace Keldmark4.Effects;

/// <summary>A short flash that tells which relic changed a hit.</summary>
public sealed class CombatRelicVisual : Component
{
    public enum Style { DoubleStrike, Headshot, IronNail, Treasure }

    public static void Play(Vector2 position, Style style)
    {
        // PENDING
    }
}
