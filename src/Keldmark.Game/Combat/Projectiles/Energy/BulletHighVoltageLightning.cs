using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>The bolt that a relic calls down on a hit. It belongs to no weapon, so
/// it skips crits and the damage events.</summary>
public sealed class BulletHighVoltageLightning : Component
{
    public const string TemplatePath = "Prefab/bullet/bulletHighVoltageLightning";

    const float Lifetime = 1;
    const int BoltSpriteIndex = 9;

    static readonly Vector2 Area = new(1, 2);

    public float damage;

    protected override void OnFirstFrame()
    {
        var center = Position + Vector2.UnitY;
        foreach (var monster in Bullet.DamageTargetsInBox(center, Area, 0))
            monster.OrNull()?.Hitted(damage);
        Owner.DestroyAfter(Lifetime);

        if (LineEffect.NewLineEffect() is not { } bolt)
            return;

        // The bolt is drawn lying along x and then stood upright.
        bolt.SetPosRot(center, Vector2.UnitY);
        bolt.ShowLineSpriteRenderer(BoltSpriteIndex);
        bolt.SetLineSize(new(Area.Y, Area.X));
    }

    [Template(TemplatePath)]
    static SceneObject Build() => new SceneObject("bulletHighVoltageLightning").Add<BulletHighVoltageLightning>().Owner;
}
