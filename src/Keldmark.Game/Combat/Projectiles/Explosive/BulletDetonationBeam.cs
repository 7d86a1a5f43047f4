namespace Keldmark4.Combat;

/// <summary>Locks on to a monster, slows it, and after a while blows up the spot where it last stood.</summary>
public sealed class BulletDetonationBeam : Bullet
{
    const float ChargeSeconds = 3;

    public Vector2 pointPos;

    /// <summary>False between the shot and the beam's start, while <see cref="pointPos"/> means nothing yet.</summary>
    public bool HasPoint { get; private set; }

    public void UpdateLine()
    {
        if (!targetMonster.Exists())
            return;

        pointPos = targetMonster.MonsterCenterPos();
        targetMonster.Slowed();
    }

    public override void Explode()
    {
        JumpTo(pointPos);
        UpdateLine();
        base.Explode();
        Owner.Destroy();
    }

    protected override void OnFirstFrame()
    {
        pointPos = targetMonster.OrNull()?.MonsterCenterPos() ?? Position;
        HasPoint = true;
        CallAfter(ChargeSeconds, Explode);
        moveSpeed = 0;
    }

    protected override void OnPhysicsStep() => UpdateLine();
}
