using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the explosive weapons and runs the falling nuclear strikes.</summary>
public sealed class ExplosiveWeaponVfx : Component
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

    public static void Impact(Bullet bullet, float radius)
    {
        // PENDING
    }

    public static void LaunchRelicNuke(Vector2 center, float radius, float damage)
    {
        // PENDING
    }
}
