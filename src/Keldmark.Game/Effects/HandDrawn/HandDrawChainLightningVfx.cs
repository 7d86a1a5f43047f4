namespace Keldmark4.Effects;

/// <summary>Animated lightning links and their impacts.</summary>
public sealed class HandDrawChainLightningVfx : Component
{
    public static void Discharge(Vector2 from, Vector2 to, IReadOnlyList<Sprite>? frames, float fps)
    {
        // PENDING
    }

    public static void Hit(Vector2 position, float height, IReadOnlyList<Sprite>? frames, float fps)
    {
        // PENDING
    }

    public static void Clear()
    {
        // PENDING
    }
}
