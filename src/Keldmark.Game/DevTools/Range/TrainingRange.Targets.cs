using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.DevTools;

// The row of standing targets, which the range's targets keep, and the shots that are on their way to it.
public sealed partial class TrainingRange
{
    readonly RangeTargets targets;

    /// <summary>Makes a monster that has just loaded its stats stand still and harmless, with the chosen life.</summary>
    public static void ConfigureTarget(Monster monster)
    {
        if (Instance.Exists())
            Instance.targets.Configure(monster);
    }

    public static void TargetDefeated(Monster monster)
    {
        if (Instance.Exists())
            Instance.targets.Defeated(monster);
    }

    /// <summary>Removes every projectile and weapon effect in flight.</summary>
    public static void ClearProjectiles()
    {
        foreach (var weapon in Mounted)
            weapon.OrNull()?.ClearMissileBarrage();

        BallisticVfx.Clear();
        MechanicalVfx.Clear();
        BioWeaponVfx.Clear();
        ExplosiveWeaponVfx.Clear();
        EnergyWeaponVfx.ClearFlashes();
        HandDrawChainLightningVfx.Clear();

        foreach (var bullet in World.FindAll<Bullet>())
        {
            if (bullet.Owner.Get<PoolObject>() is { } pooled)
                pooled.BackToPool();
            else
                Discard(bullet.Owner);
        }

        DiscardAll(World.FindAll<TeslaArcVfx>());
        DiscardAll(World.FindAll<MissileVfx>());
    }

    /// <summary>Puts a target into every free slot.</summary>
    public void Refill()
    {
        if (Ready)
            targets.Refill();
    }

    public void ResetTargets()
    {
        ClearProjectiles();
        targets.Clear();
        Refill();
        foreach (var weapon in Mounted)
            weapon.damageThisWave = weapon.damageTotal = 0;
    }

    // Destruction waits for the end of the frame, and until then the object must neither act nor be found.
    internal static void Discard(SceneObject doomed) => doomed.Inactive().Destroy();

    internal static void DiscardAll<T>(List<T> doomed) where T : Component
    {
        foreach (var component in doomed.FindAll(component => component.Exists()))
            Discard(component.Owner);
        doomed.Clear();
    }
}
