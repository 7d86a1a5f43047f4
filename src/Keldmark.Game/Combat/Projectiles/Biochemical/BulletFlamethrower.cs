using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>A lasting jet of fire, which also scorches whatever stands close to the base.</summary>
public sealed class BulletFlamethrower : Bullet
{
    const float PulseInterval = 0.25f;
    const float ScorchRadius = 2;

    public Vector2 size;
    public Sprite[] flameFrames = [];
    public float flameFramesPerSecond = 15;

    public override void Equip(ProjectileData data, SpriteVisual? sprite) =>
        flameFrames = ProjectileTemplates.Frames(data.frames);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CallEvery(PulseInterval, PulseInterval, DealDamage);
        size = new(fromWeapon.bulletLength, fromWeapon.bulletWidth);
        Owner.AddChild("Continuous flamethrower plume").Add<FlamethrowerVfx>(plume =>
        {
            plume.Frames = flameFrames;
            plume.FramesPerSecond = flameFramesPerSecond;
            plume.Length = size.X;
            plume.Width = size.Y;
            plume.Duration = fromWeapon.currentWeaponDataContext.lastTime;
        });
    }

    protected override void OnPhysicsStep() { }

    /// <summary>Those in the jet, then those near the projectile that the jet missed, each once.</summary>
    void DealDamage()
    {
        var targets = TargetsAhead(size);
        var scorched = LendTargetsInCircle(Position, ScorchRadius);
        foreach (var monster in scorched)
        {
            if (!targets.Contains(monster))
                targets.Add(monster);
        }

        GiveBack(scorched);
        HitEach(targets);
    }
}
