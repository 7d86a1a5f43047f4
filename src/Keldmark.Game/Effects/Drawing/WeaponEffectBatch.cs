using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>
/// The batch of a family of weapons, which their data names: the projectiles that it follows through their markers, and
/// a ring of short bursts at their hits. A family draws the two in its own way.
/// </summary>
public abstract class WeaponEffectBatch<TSelf, TMarker, TBurst>(BatchSetup setup, float burstSeconds)
    : EffectBatch<TSelf>(setup)
    where TSelf : WeaponEffectBatch<TSelf, TMarker, TBurst>, new()
    where TMarker : ProjectileMarker, new()
    where TBurst : struct
{
    public const int Capacity = 72;

    protected readonly BurstRing<TBurst> bursts = new(Capacity);
    protected readonly HashSet<TMarker> projectiles = [];
    protected readonly float burstSeconds = burstSeconds;

    public static void Register(TMarker marker) => Get().projectiles.Add(marker);

    public static void Unregister(TMarker marker) => instance.OrNull()?.projectiles.Remove(marker);

    protected static void AddBurst(in TBurst burst) => Get().bursts.Write(burst, Clock.Time);

    protected sealed override void Draw(float now)
    {
        foreach (var marker in projectiles)
        {
            if (marker.IsInFlightWithWeapon)
                DrawProjectile(marker, now);
        }

        foreach (var (burst, age, slot) in bursts.Alive(now, burstSeconds))
            DrawBurst(burst, age, slot);
    }

    protected abstract void DrawProjectile(TMarker marker, float now);

    protected abstract void DrawBurst(in TBurst burst, float age, int slot);

    protected sealed override void Forget()
    {
        projectiles.Clear();
        bursts.Clear();
    }
}
