namespace Keldmark4.Effects;

/// <summary>Where the ground lies, for effects around the base.</summary>
public static class BaseGroundVfx
{
    public static float GroundY => -3.5f; // PENDING

    public static Vector2 Center => Vector2.Zero; // PENDING

    public static Vector2 Clip(Vector2 point) => point; // PENDING

    public static Vector2 ClipLocal(Vector2 point, Vector2 origin) => point; // PENDING
}
