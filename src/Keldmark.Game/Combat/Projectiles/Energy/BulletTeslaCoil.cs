/*
 * Hits its target once, on the first frame, with no flight needed; if the target no longer exists
 * by then, nothing is drawn or damaged.
 */
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>One arc straight to the target.</summary>
public sealed class BulletTeslaCoil : Bullet
{
    public Vector2 posA;
    public Vector2 posB;
    public Sprite[] teslaFrames = [];
    public Sprite[] teslaHitFrames = [];
    public float teslaFramesPerSecond = 30;
    public float teslaHitFramesPerSecond = 12;

    public override void Equip(ProjectileData data, SpriteVisual? sprite)
    {
        teslaFrames = ProjectileTemplates.Frames(data.frames);
        teslaHitFrames = ProjectileTemplates.Frames(data.hitFrames);
    }

    /// <summary>
    /// Keeps the object's angle as it is; the base would turn it along moveDir on enabling and on
    /// the first frame.
    /// </summary>
    public override void FixRotation() { }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!targetMonster.Exists())
            return;

        posA = Position;
        posB = targetMonster.MonsterCenterPos();
        HandDrawChainLightningVfx.Discharge(posA, posB, teslaFrames, teslaFramesPerSecond);
        // Comes before the damage, because the mark takes its height from the monster, which may
        // not outlast the hit.
        HandDrawChainLightningVfx.Hit(posB, EnergyLooks.HeightOf(targetMonster), teslaHitFrames, teslaHitFramesPerSecond);
        DealDamageToMonster(targetMonster);
    }
}
