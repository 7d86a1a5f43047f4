namespace Keldmark4.Effects;

/// <summary>Draws rocket exhaust, smoke and blasts.</summary>
public sealed class MissileVfx : Component
{
    public static void Exhaust(Vector2 position, Vector2 direction, float size)
    {
        // PENDING
    }

    public static void Smoke(Vector2 position, float size)
    {
        // PENDING
    }

    public static void Impact(Vector2 position, float radius, bool groundedBase = false)
    {
        // PENDING
    }
}
