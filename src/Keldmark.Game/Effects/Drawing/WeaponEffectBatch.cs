using System.Runtime.InteropServices;
using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>
/// The batch of a family of weapons, which their data names: the projectiles that it follows through their markers, and
/// a ring of short bursts at their hits. A family keeps what it draws of a projectile in flight as a <typeparamref
/// name="TShot"/>, and draws the two in its own way.
/// </summary>
public abstract class WeaponEffectBatch<TSelf, TMarker, TBurst, TShot>(BatchSetup setup, float burstSeconds)
    : EffectBatch<TSelf>(setup)
    where TSelf : WeaponEffectBatch<TSelf, TMarker, TBurst, TShot>, new()
    where TMarker : ProjectileMarker, new()
    where TBurst : struct
    where TShot : struct
{
    public const int Capacity = 72;

    protected readonly KeptRing<TBurst> bursts = new(Capacity);
    protected readonly HashSet<TMarker> projectiles = [];
    protected readonly float burstSeconds = burstSeconds;

    readonly List<TShot> keptShots = [];

    public static void Register(TMarker marker) => Get().projectiles.Add(marker);

    public static void Unregister(TMarker marker) => instance.OrNull()?.projectiles.Remove(marker);

    protected static void AddBurst(in TBurst burst) => Get().bursts.Write(burst, Clock.Time);

    protected override void Keep(float now)
    {
        keptShots.Clear();
        foreach (var marker in projectiles)
        {
            if (marker.IsInFlightWithWeapon)
                keptShots.Add(KeepProjectile(marker, now));
        }

        bursts.Keep();
    }

    protected sealed override void Build(float now)
    {
        foreach (ref readonly var shot in CollectionsMarshal.AsSpan(keptShots))
            DrawProjectile(shot, now);

        foreach (var (burst, age, slot) in bursts.Kept(now, burstSeconds))
            DrawBurst(burst, age, slot);
    }

    /// <summary>What the frame shows of a projectile in flight; the marker may note its path on the way.</summary>
    protected abstract TShot KeepProjectile(TMarker marker, float now);

    protected abstract void DrawProjectile(in TShot shot, float now);

    protected abstract void DrawBurst(in TBurst burst, float age, int slot);

    protected sealed override void Forget()
    {
        projectiles.Clear();
        bursts.Clear();
    }

    protected override void ForgetKept() => keptShots.Clear();
}
