/*
 * Shows one of five flashes where a bullet struck and carries it along with the monster. Enabling
 * resets the timer, the scale and the target, so FollowImpact must come after the effect is
 * enabled. SetBulletType then picks the look and restarts the pool's countdown. From there physics
 * steps drive the scale and late frames the position.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>The pooled flash of a hit that no batch draws. It has one look for each
/// damage family, and sticks to its monster.</summary>
public sealed class HitEffect : Component
{
    /// <summary>
    /// Ties lifetimes to sizeCurve: 0.2 s reaches 1, 0.3 s reaches 1.5 and 0.5 s reaches 2.5. A new
    /// lifetime needs a curve that suits its end.
    /// </summary>
    const float CurveUnitsPerSecond = 5;
    const int SortingOrder = 11;

    public Bullet.BulletType thisBulletType;
    public SpriteVisual bulletHit = null!;
    public SpriteVisual energyHit = null!;
    public SpriteVisual mechanicalHit = null!;
    public SpriteVisual bioChamicalHit = null!;
    public SpriteVisual explosiveHit = null!;
    public PoolObject poolObject = null!;
    public Curve sizeCurve = null!;

    Held<SceneObject> impactTarget;
    Vector2 localImpact;
    float sizeTimer;

    /// <summary>Null when the pool has none left.</summary>
    public static HitEffect? NewHitEffect()
    {
        var pools = GameObjectPoolManager.instance;
        return pools.GetFromPool(pools.hitEffectPool)?.Get<HitEffect>();
    }

    /// <summary>Whether <see cref="NewHitEffect"/> would give one now.</summary>
    public static bool CanShow() => GameObjectPoolManager.instance.hitEffectPool.HasIdle;

    public void FollowImpact(Monster? monster, Vector2 worldPoint)
    {
        Position = worldPoint;
        Owner.SkipInterpolation();
        // Cleared before the checks, so that with no living monster the flash stays at the world
        // point.
        impactTarget = null;
        if (!monster.Exists() || monster.dead)
            return;

        // Prefers the sprite's own object, so the flash shares any movement the sprite makes apart
        // from its monster.
        var target = monster.monsterSprite.OrNull()?.Owner ?? monster.Owner;
        impactTarget = target;
        localImpact = target.WorldToLocal(worldPoint);
    }

    public void SetBulletType(Bullet.BulletType bulletType)
    {
        thisBulletType = bulletType;
        (var shown, poolObject.lastTime) = bulletType switch
        {
            Bullet.BulletType.Bullet => (bulletHit, 0.2f),
            Bullet.BulletType.Energy => (energyHit, 0.5f),
            Bullet.BulletType.Mechanical => (mechanicalHit, 0.3f),
            Bullet.BulletType.BioChamical => (bioChamicalHit, 0.2f),
            Bullet.BulletType.Explosive => (explosiveHit, 0.2f),
            _ => ((SpriteVisual?)null, poolObject.lastTime),
        };
        // For a type without a look, shown is null: this hides all five, and the previous lifetime
        // stays.
        foreach (var look in (ReadOnlySpan<SpriteVisual>)[bulletHit, energyHit, mechanicalHit, bioChamicalHit, explosiveHit])
            look.Owner.SetActive(look == shown);
        poolObject.ReStart();
    }

    protected override void OnEnable()
    {
        // The starting scale is set here because a frame may be drawn before the first physics
        // step.
        sizeTimer = 0;
        Owner.SetScale(sizeCurve.Evaluate(0));
        impactTarget = null;
    }

    protected override void OnFirstFrame() => VisualPreferences.TrackWeapon(Owner);

    protected override void OnPhysicsStep()
    {
        sizeTimer += CurveUnitsPerSecond * Clock.Delta;
        Owner.SetScale(sizeCurve.Evaluate(sizeTimer));
    }

    protected override void OnLateFrame()
    {
        // Once the target is gone or inactive, the flash stays at its last place.
        if (impactTarget.Item is { } target && target.Exists() && target.IsActive)
            Position = Vector2.Transform(localImpact, target.DrawMatrix);
    }

    [Template("Prefab/effect/hitEffect")]
    static SceneObject Build()
    {
        var root = new SceneObject("hitEffect");
        SpriteVisual AddLook(string name)
        {
            // The field's name is also the picture's name, so renaming a field changes which
            // picture is loaded.
            var look = root.AddProp(name, "effects/" + name, SortingOrder);
            look.Owner.SetActive(false);
            return look;
        }

        root.Add(new HitEffect
        {
            bulletHit = AddLook(nameof(bulletHit)),
            energyHit = AddLook(nameof(energyHit)),
            mechanicalHit = AddLook(nameof(mechanicalHit)),
            bioChamicalHit = AddLook(nameof(bioChamicalHit)),
            explosiveHit = AddLook(nameof(explosiveHit)),
            poolObject = root.Add<PoolObject>(),

            // The shortest flashes end at 1 and the longest at 2.5.
            sizeCurve = new((0, 0.45f), (0.3f, 1.15f), (1, 0.6f), (1.5f, 0.4f), (2.5f, 0)),
        });
        return root;
    }
}
