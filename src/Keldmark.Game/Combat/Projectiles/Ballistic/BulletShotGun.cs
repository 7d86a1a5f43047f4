/*
 * Strikes once, on its first frame: the weapon's bullet length and width size both the box whose
 * monsters are hit and the drawn blast.
 */
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>One blast that hits everything in a box ahead of the weapon.</summary>
public sealed class BulletShotGun : Bullet
{
    public Sprite[] shotgunFrames = [];
    public float shotgunFramesPerSecond = 20;

    public override void Equip(ProjectileData data, SpriteVisual? sprite) =>
        shotgunFrames = ProjectileTemplates.Frames(data.frames);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var size = new Vector2(fromWeapon.bulletLength, fromWeapon.bulletWidth);
        // A length of 4 centres the box 2 units ahead, so it begins at the projectile.
        HitEach(TargetsAhead(size));
        EnergyWeaponVfx.HideLegacy(this);
        Owner.AddChild("Hand-drawn shotgun blast").Add<HandDrawShotgunVfx>()
            .Initialize(shotgunFrames, shotgunFramesPerSecond, size);
    }
}
