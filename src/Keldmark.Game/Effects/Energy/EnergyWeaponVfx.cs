using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>The look of an energy bullet, attached to it or as a one-shot flash.</summary>
public sealed class EnergyWeaponVfx : Component
{
    public enum Shape { Beam, Cut, Ring, Field, Javelin, Strike }

    public static EnergyWeaponVfx Attach(Bullet bullet, Shape shape) => new SceneObject($"Energy {shape}", bullet.Owner).Add<EnergyWeaponVfx>(); // PENDING

    public static EnergyWeaponVfx Flash(Shape shape, Vector2 position, float angle, float size, float span, float thickness) => null!; // PENDING

    public static void ClearFlashes()
    {
        // PENDING
    }

    public static void HideLegacy(Bullet bullet)
    {
        // PENDING
    }
}
