using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the clouds, puddles, sprays and curses of the biochemical weapons.</summary>
public sealed class BioWeaponVfx : Component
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

    public static void Hit(WeaponType type, Vector2 point)
    {
        // PENDING
    }

    public static void Curse(Vector2 from, Vector2 to)
    {
        // PENDING
    }
}
