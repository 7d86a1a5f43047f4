using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>A shield around the base that absorbs hits and holds monsters at its edge.</summary>
public sealed class EnergyBarrier : Component
{
    public static EnergyBarrier? Active => null; // PENDING

    public float Health => 0; // PENDING

    public float MaximumHealth => 0; // PENDING

    public Vector2 Center => Position; // PENDING

    public bool Available => false; // PENDING

    public static EnergyBarrier? Ensure(RelicInstance relic, float healthFraction, float shieldRadius) => null; // PENDING

    public static bool ProtectBase(float damage) => false; // PENDING

    public static bool Intercept(Vector2 from, Vector2 to, float damage) => false; // PENDING

    public static bool Handle(Monster monster) => false; // PENDING

    public Vector2 SurfaceFor(Monster monster) => Position; // PENDING

    public void Hit(float damage)
    {
        // PENDING
    }
}
