using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the cutting trails and sparks of the mechanical weapons.</summary>
public sealed class MechanicalVfx : Component
{
    public static bool Supports(WeaponType type) => false; // PENDING

    public static void Volley(IReadOnlyList<Bullet> bullets, WeaponBase weapon)
    {
        // PENDING
    }

    public static void Clear()
    {
        // PENDING
    }

    public static void Hit(WeaponType type, Vector2 point, Vector2 direction)
    {
        // PENDING
    }
}
