using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Draws the tracers, muzzle flashes and impacts of the ballistic weapons.</summary>
public sealed class BallisticVfx : Component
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

    public static void Hit(WeaponType weapon, Vector2 point, Vector2 direction)
    {
        // PENDING
    }
}
