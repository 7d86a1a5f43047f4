namespace Keldmark4.Relics;

/// <summary>The puff of dust where something lands.</summary>
public sealed class RelicLandingDust : Component
{
    public static void Spawn(Vector2 ground, SpriteVisual? sprite)
    {
        // PENDING
    }
}
