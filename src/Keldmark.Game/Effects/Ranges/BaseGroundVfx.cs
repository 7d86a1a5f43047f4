using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>Finds the ground line and the base's middle, and keeps the effects around the base out of the ground.</summary>
public static class BaseGroundVfx
{
    public static float GroundY => TheBase.instance.OrNull()?.baseSpriteRenderer.OrNull()?.Bounds.Bottom ?? Battlefield.GroundY;

    public static Vector2 Center => TheBase.instance.OrNull()?.Center ?? Vector2.Zero;

    public static Vector2 Clip(Vector2 point) => point.WithY(MathF.Max(point.Y, GroundY));

    /// <summary>Like <see cref="Clip"/>, for a point that is given and returned relative to an origin.</summary>
    public static Vector2 ClipLocal(Vector2 point, Vector2 origin) => point.WithY(MathF.Max(point.Y, GroundY - origin.Y));
}
