namespace Keldmark4.Combat;

/// <summary>A piece of gold thrown up by a mining missile. It lies where it lands until a drone takes it.</summary>
public sealed class GoldMinePiece : Component
{
    public Vector2 flyVelocity;
    public float gravity = 1;
    public float beginSpeed = 3;
    public bool landed;
    public bool picked;

    protected override void OnFirstFrame() => flyVelocity = new Vector2(Rng.Value - 0.5f, 1).Normalized() * beginSpeed;

    protected override void OnPhysicsStep()
    {
        if (landed)
            return;

        flyVelocity.Y -= gravity * Clock.Delta;
        Position += flyVelocity * Clock.Delta;
        landed = Position.Y <= Battlefield.GroundY;
    }
}
