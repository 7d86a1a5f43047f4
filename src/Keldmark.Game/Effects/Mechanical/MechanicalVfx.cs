using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Adds cutting trails, spinning arcs and sparks to the mechanical projectiles, which keep their own pictures.</summary>
public sealed partial class MechanicalVfx() : EffectBatch<MechanicalVfx>(Setup)
{
    public const int Capacity = 72;

    const float ImpactSeconds = 0.3f;

    static readonly BatchSetup Setup = new(
        "Mechanical effects (batched)", EffectShaders.TeslaArc, SortingOrder: 9, ExecutionOrder: 125, 20000, 70000);

    readonly BurstRing<Impact> impacts = new(Capacity);
    readonly HashSet<MechanicalProjectileVfx> projectiles = [];

    public static bool Supports(WeaponType type) => WeaponTemplates.EffectsOf(type) == WeaponEffectFamily.Mechanical;

    public static void Volley(IReadOnlyList<Bullet> bullets, WeaponBase weapon)
    {
        if (Supports(weapon.currentWeaponType))
            ProjectileMarker.ShowAll<MechanicalProjectileVfx>(bullets);
    }

    public static void Hit(WeaponType type, Vector2 point, Vector2 direction)
    {
        if (Supports(type))
            Get().impacts.Write(new(point, EffectMaths.UnitDirection(direction), type), Clock.Time);
    }

    public static void Register(MechanicalProjectileVfx marker) => Get().projectiles.Add(marker);

    public static void Unregister(MechanicalProjectileVfx marker) => instance.OrNull()?.projectiles.Remove(marker);

    protected override void Draw(float now)
    {
        foreach (var marker in projectiles)
        {
            if (!marker.IsInFlightWithWeapon)
                continue;

            marker.Sample(now);
            if (marker.type == WeaponType.Spikes)
            {
                DrawSpikeRow(marker, now);
                continue;
            }

            DrawTrail(marker, now);
            DrawDecoration(marker, now - marker.born);
        }

        foreach (var (impact, age, slot) in impacts.Alive(now, ImpactSeconds))
            DrawImpact(impact, age, slot);
    }

    protected override void Forget()
    {
        projectiles.Clear();
        impacts.Clear();
    }

    readonly record struct Impact(Vector2 Point, Vector2 Direction, WeaponType Type);
}
