/*
 * Adds a small contact radius, a blast that goes by colliders and a trail to the guided rocket. A
 * touch found in the base's step leads through HitTarget to Detonate. Apart from that, OnLateFrame
 * draws the flame each frame and has LaySmoke fill the path flown since the last puffs.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>One missile of a barrage. It must almost reach a monster to go off, and trails flame and smoke.</summary>
public sealed class BulletMissile : BulletGuidedRocket
{
    const float LargestContactRadius = 0.05f;
    const float ContactShareOfBlast = 0.1f;
    const float NozzleOffset = 0.2f;
    const float PuffSpacing = 0.12f;
    const float LongestPuffGap = 0.045f;
    const int MostPuffsPerFrame = 6;

    [NotCloned] readonly List<CircleCollider> explosionContacts = [];
    bool trailStarted;
    Vector2 lastTrailPosition;
    float trailTimer;

    /// <summary>
    /// A blast radius of 0.3 gives 0.03; from 0.5 upwards the cap of 0.05 holds, and a negative
    /// radius counts as 0.
    /// </summary>
    public override float MonsterContactRadius =>
        MathF.Min(LargestContactRadius, ContactShareOfBlast * MathF.Max(0, fromWeapon.radius));

    public override void HitTarget() => Detonate();

    /// <summary>A missile flies through the smoke of those ahead of it, and must not vanish in it.</summary>
    public override void Equip(ProjectileData data, SpriteVisual? sprite) => sprite!.SortingOrder++;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Makes the next smoke start at the missile itself; a reused one would otherwise draw a
        // trail from the end of its last flight.
        trailStarted = false;
        trailTimer = 0;
    }

    /// <summary>Goes by colliders, so that the blast always takes in the monster whose edge set it off.</summary>
    protected override List<Monster> GetExplosionTargets(Vector2 position, float range)
    {
        Colliders.InCircle(position, MathF.Max(0, range), explosionContacts);
        // Taken from the spares and handed on to the caller, so it must not be returned here.
        var targets = Spares<List<Monster>>.Take();
        foreach (var collider in explosionContacts)
        {
            if (collider.Owner.Get<Monster>() is { IsLive: true } monster && IsAlive(monster))
                targets.Add(monster);
        }

        return targets;
    }

    protected override void ShowExplosionVisual(float effectRadius)
    {
        MissileVfx.Impact(Position, effectRadius, false);
        AudioManager.instance.OrNull()?.PlayClip(ExplosiveWeaponVfx.BlastSound);
    }

    protected override void OnLateFrame()
    {
        if (detonated || !fromWeapon.Exists() || Clock.Delta <= 0)
            return;

        // A moveDir of almost no length gives no usable heading, so the object's own right side
        // stands in.
        var heading = moveDir.LengthSquared() > 0.001f ? moveDir.Normalized() : Owner.Right;
        var size = Calc.Clamp(MathF.Abs(Owner.WorldScale.X), 0.5f, 2);
        // Starts from the drawn position, so that the flame stays with the visible missile between
        // physics steps.
        var exhaust = Owner.DrawPosition - heading * NozzleOffset * size;
        MissileVfx.Exhaust(exhaust, heading, size);
        LaySmoke(exhaust, size);
    }

    void LaySmoke(Vector2 exhaust, float size)
    {
        if (!trailStarted)
        {
            lastTrailPosition = exhaust;
            trailStarted = true;
        }

        trailTimer += Clock.Delta;
        var distance = Vector2.Distance(exhaust, lastTrailPosition);
        var spacing = PuffSpacing * size;
        // Either limit is enough: a fast missile puffs by distance, a slow one by time.
        if (distance < spacing && trailTimer < LongestPuffGap)
            return;

        // At size 1, a distance of 0.3 over a spacing of 0.12 is 2.5, so three puffs are laid, at
        // one third, two thirds and the end. The lower bound serves a missile that hardly moved;
        // the upper one spreads six puffs over a longer gap.
        var puffs = Calc.Clamp(Calc.CeilToInt(distance / spacing), 1, MostPuffsPerFrame);
        for (var i = 1; i <= puffs; i++)
            MissileVfx.Smoke(Calc.Lerp(lastTrailPosition, exhaust, (float)i / puffs), size);
        lastTrailPosition = exhaust;
        trailTimer = 0;
    }
}
