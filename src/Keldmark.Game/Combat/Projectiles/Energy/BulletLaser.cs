/*
 * Deals its damage on the first frame, to the targets in a box 20 long and as wide as the weapon's
 * bullets. The drawn beam gets the same length and width, so that it shows the area that was hit.
 * Equip fills in the frames beforehand, while the template is built.
 */
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>A beam across the whole field that hits everything in it at once.</summary>
public sealed class BulletLaser : Bullet
{
    const float BeamLength = 20;
    const float Lifetime = 1;

    public Sprite[] laserBodyFrames = [];
    public Sprite[] laserEmissionFrames = [];
    public Sprite[] laserHitFrames = [];
    public float laserFramesPerSecond = 15;

    public override void Equip(ProjectileData data, SpriteVisual? sprite)
    {
        laserBodyFrames = ProjectileTemplates.Frames(data.frames);
        laserEmissionFrames = ProjectileTemplates.Frames(data.emissionFrames);
        laserHitFrames = ProjectileTemplates.Frames(data.hitFrames);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        width = fromWeapon.bulletWidth;
        Owner.DestroyAfter(Lifetime);

        var targets = TargetsAhead(new(BeamLength, width));
        // Centres and heights are noted before the damage, since a monster that dies of it may no
        // longer have them to give.
        var impacts = targets.ConvertAll(
            monster => new HandDrawLaserVfx.Impact(monster.MonsterCenterPos(), EnergyLooks.HeightOf(monster)));
        DealDamageToMonsters(targets);

        EnergyWeaponVfx.HideLegacy(this);
        var beam = Owner.AddChild("Hand-drawn laser").Add<HandDrawLaserVfx>();
        beam.FramesPerSecond = laserFramesPerSecond;
        beam.Initialize(laserBodyFrames, laserEmissionFrames, laserHitFrames, BeamLength, width, impacts);
    }
}
