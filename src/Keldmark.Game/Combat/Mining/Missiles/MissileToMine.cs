/*
 * Aims once, on the first frame, at the top of the gold mine, then steps towards that point;
 * within 0.2 of it the missile destroys its object and has MissileDroneMiningController drop the
 * pieces.
 */
namespace Keldmark4.Combat;

/// <summary>Flies straight at the gold mine and breaks pieces off it.</summary>
public sealed class MissileToMine : Component
{
    const float Reach = 0.2f;

    public float flyingSpeed;
    public Vector2 targetPos;

    protected override void OnFirstFrame()
    {
        targetPos = Mine.goldMine.Top;
        Owner.Angle = (targetPos - Position).Heading();
    }

    protected override void OnPhysicsStep()
    {
        this.StepTowards(targetPos, flyingSpeed);
        if (Vector2.Distance(Position, targetPos) >= Reach)
            return;

        Owner.Destroy();
        MissileDroneMiningController.instance.DropPieces();
    }
}
