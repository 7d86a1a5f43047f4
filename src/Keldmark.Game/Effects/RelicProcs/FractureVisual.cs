namespace Keldmark4.Effects;

/// <summary>A burst of glowing cracks.</summary>
public sealed class FractureVisual : Component
{
    public static void Play(Vector2 position)
    {
        // PENDING
    }
}
