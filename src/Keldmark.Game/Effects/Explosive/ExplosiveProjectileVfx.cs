/*
 * Follows one projectile, and supplies the position, size and heading that its decoration is drawn
 * with. Show resets the trail's state, silences the projectile's own effects and registers the
 * marker; each Sample then updates the heading and may lay exhaust and smoke; disabling it
 * unregisters it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Hands a bomb, mine, drone or beam to <see cref="ExplosiveWeaponVfx"/>, and lays its exhaust and smoke.</summary>
public sealed class ExplosiveProjectileVfx : ProjectileMarker
{
    const float SmokeInterval = 0.06f;

    /// <summary>
    /// Scratch space shared by all markers. It is filled and emptied within HideOwnEffects, so it
    /// keeps no visuals alive in between.
    /// </summary>
    static readonly List<Visual> visuals = [];

    public Vector2 direction;

    Vector2 previous;
    float smokeTimer;

    /// <summary>The projectile's scale, within what its decoration can follow.</summary>
    public float Size => Calc.Clamp(MathF.Abs(Owner.WorldScale.X), 0.65f, 1.5f);

    public override void Show(Bullet source)
    {
        base.Show(source);
        previous = Position;
        direction = EffectMaths.UnitDirection(source.moveDir);
        smokeTimer = 0;
        HideOwnEffects();
        ExplosiveWeaponVfx.Register(this);
    }

    public void Sample()
    {
        var position = DrawPosition;
        // Done before the early return, so the heading and the last position stay current for
        // mines and beams, and while time stands still.
        direction = EffectMaths.HeadingAfter(position - previous, direction);
        previous = position;
        if (Clock.Delta <= 0 || type is WeaponType.Landmine or WeaponType.DetonationBeam)
            return;

        var size = Size;
        // Exhaust and smoke start behind the centre, against the heading.
        var tail = position - direction * 0.22f * size;
        if (type == WeaponType.Nuke)
            MissileVfx.Exhaust(tail, direction, 1.5f * size);
        else if (type == WeaponType.ExplosiveDrone && bullet is BulletExplosiveDrone { floating: false })
            MissileVfx.Exhaust(tail, direction, 0.85f * size);

        smokeTimer += Clock.Delta;
        if (smokeTimer < SmokeInterval)
            return;

        // Reset rather than reduced, so a long frame lays one puff: a delta of 0.2 does not give
        // three.
        smokeTimer = 0;
        MissileVfx.Smoke(tail, 0.8f * size);
    }

    protected override void OnDisable() => ExplosiveWeaponVfx.Unregister(this);

    /// <summary>Leaves only the projectile's body, and of the beam nothing.</summary>
    void HideOwnEffects()
    {
        bullet.HideRangeSprites();
        Owner.CollectBelow(visuals, includeInactive: true);
        foreach (var visual in visuals)
        {
            (visual as ParticleVisual)?.Stop();
            (visual as TrailVisual)?.Clear();
            if (visual is LineVisual || (visual is SpriteVisual && type == WeaponType.DetonationBeam))
                visual.Enabled = false;
        }

        visuals.Clear();
    }
}
