/*
 * BuildTemplate assembles the blast in layers: smoke behind the fireball, sparks in front. When a
 * copy is spawned, OnFirstFrame grows and fades the fireball, while each particle child emits its
 * own burst, and the whole object is removed after a fixed time.
 */
namespace Keldmark4.Combat;

/// <summary>The blast that ends the base: a fireball, sparks and smoke.</summary>
public sealed class BaseExplosionEffect : Component
{
    public const string TemplatePath = "Prefab/effect/baseExplosionEffect";

    const int Order = 25;
    /// <summary>
    /// Must outlast the longest smoke particle, which lives 2.2 seconds, or the smoke would vanish
    /// in mid-air.
    /// </summary>
    const float Seconds = 2.5f;

    public SpriteVisual fireball = null!;

    protected override void OnFirstFrame()
    {
        // Unscaled time keeps the fireball moving if game time stops. Growth ends at 0.7 seconds,
        // the fade at 0.35 + 0.55 = 0.9.
        fireball.Owner.TweenScale(1.15f, 0.7f).Eased(Ease.OutExpo).Unscaled();
        fireball.TweenAlpha(0, 0.55f).Delayed(0.35f).Unscaled();
        Owner.DestroyAfter(Seconds);
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var effect = new SceneObject("baseExplosionEffect");
        var fireball = effect.AddProp("fireball", "effects/baseExplosion", Order, new(0, 0.6f), scale: 0.2f);
        effect.AddChild("smoke").Add(new ParticleVisual
        {
            Sprites = [Content.Art("effects/softParticle")],
            SortingOrder = Order - 1,
            Color = new(0.2f, 0.19f, 0.22f, 0.8f),
            Burst = 22,
            Lifetime = new(1.2f, 2.2f),
            Speed = new(0.4f, 1.3f),
            Size = new(0.7f, 1.3f),
            Headings = new(50, 130),
            StartRadius = 0.5f,
            SizeOverLife = new((0, 0.6f), (1, 1.5f)),
        });
        effect.AddChild("sparks").Add(new ParticleVisual
        {
            Sprites = [Content.Art("effects/softParticle")],
            SortingOrder = Order + 1,
            Color = Color.Hex("#ffc14a"),
            Burst = 40,
            Lifetime = new(0.6f, 1.2f),
            Speed = new(3, 7),
            Size = new(0.1f, 0.24f),
            Headings = new(20, 160),
            Gravity = 7,
        });
        return effect.Add(new BaseExplosionEffect { fireball = fireball }).Owner;
    }
}
