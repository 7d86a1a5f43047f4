/*
 * Follows one biochemical projectile from Show, which registers it with the batch, to OnDisable,
 * which takes it out. In between, KeepProjectile calls Sample before reading the direction, so the
 * heading follows the real movement. Show must run before Ignite, because it gathers the pictures
 * that Ignite hides.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>
/// Hands a biochemical projectile to <see cref="BioWeaponVfx"/> and hides its own picture, which a barrel keeps until it burns.
/// </summary>
public sealed class BioProjectileVfx : ProjectileMarker
{
    const string FlameFrames = "Art/effects/flame";
    const float BurnSeconds = 5;
    const float SlickWidthPerFlame = 0.65f;

    /// <summary>The unit direction of travel.</summary>
    public Vector2 direction;

    Vector2 previous;
    /// <summary>
    /// Gathered at the first Show and reused; entries may have ceased to exist since, so each is
    /// checked before use.
    /// </summary>
    List<Visual>? legacyRenderers;
    List<ParticleVisual>? legacyParticles;
    bool ignited;

    public override void Show(Bullet source)
    {
        base.Show(source);
        // Starting from the present position keeps the first Sample from measuring a step from an
        // earlier place.
        previous = Position;
        direction = EffectMaths.UnitDirection(source.moveDir);

        legacyRenderers ??= Owner.AllBelow<Visual>(includeInactive: true);
        legacyParticles ??= Owner.AllBelow<ParticleVisual>(includeInactive: true);
        foreach (var particles in legacyParticles)
            particles.OrNull()?.Stop();
        // A barrel that is not burning gets no drawing from the batch, so its own picture must
        // stay.
        if (type != WeaponType.OilBarrel)
            HideOwnPicture();

        BioWeaponVfx.Register(this);
    }

    public void Sample()
    {
        direction = EffectMaths.HeadingAfter(Position - previous, direction);
        previous = Position;
    }

    /// <summary>Turns a rolling oil barrel into a row of flames.</summary>
    public void Ignite()
    {
        if (ignited || !bullet.Exists() || !bullet.fromWeapon.Exists())
            return;

        ignited = true;
        HideOwnPicture();

        var frames = ProjectileTemplates.Frames(FlameFrames);
        var slickWidth = MathF.Max(bullet.fromWeapon.bulletWidth, 0.3f);
        // A slick 2 wide gives 2 / 0.65, rounded up to 4 flames. The minimum of 2 also keeps count
        // - 1 below from being zero.
        var count = Calc.Clamp(Calc.CeilToInt(slickWidth / SlickWidthPerFlame), 2, EffectMaths.Detail(5, 8));
        for (var i = 0; i < count; i++)
        {
            var flame = Owner.AddChild("Burning oil flame");
            // Spreads the flames over the middle 80% of the slick: for 4 flames on a width of 2,
            // at -0.8, -0.27, 0.27 and 0.8.
            flame.LocalPosition = new(slickWidth * ((float)i / (count - 1) - 0.5f) * 0.8f, 0);
            flame.LocalAngle = 90;
            flame.Add(new FlamethrowerVfx
            {
                Frames = frames,
                Length = 0.7f + 0.18f * (i % 3),
                Width = slickWidth / count * 1.4f,
                Duration = BurnSeconds,
            });
        }
    }

    protected override void OnDisable() => BioWeaponVfx.Unregister(this);

    void HideOwnPicture()
    {
        foreach (var renderer in legacyRenderers!)
        {
            if (renderer.Exists())
                renderer.Enabled = false;
        }
    }
}
