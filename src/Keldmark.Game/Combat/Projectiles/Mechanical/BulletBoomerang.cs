/*
 * Multiplies the direction of flight by a curve read at the flight's progress, so a negative value
 * there carries the boomerang back. Each physics step moves it first, then handles the turn and
 * the end of the flight, and lastly deals damage and spins.
 */
namespace Keldmark4.Combat;

/// <summary>Flies out and back through everything, and can hit each monster once on either way.</summary>
public sealed class BulletBoomerang : Bullet
{
    const float TurningPoint = 0.5f;
    const float SpinPerStep = 40;

    public Curve moveDirCurve = null!;

    /// <summary>The share of the flight that is done.</summary>
    public float timer;
    /// <summary>
    /// At 0.4 a flight lasts 1 / 0.4 = 2.5 seconds.
    /// </summary>
    public float timerSpeed = 0.4f;
    public bool flyingBack;

    public override void Equip(ProjectileData data, SpriteVisual? sprite) => moveDirCurve =
        data.moveDirCurve ?? throw new ContentException(data.ResourcePath, nameof(data.moveDirCurve), "a boomerang needs one");

    protected override void OnEnable()
    {
        base.OnEnable();
        timer = 0;
        flyingBack = false;
    }

    protected override void OnPhysicsStep()
    {
        timer += Clock.Delta * timerSpeed;
        Advance(moveDirCurve.Evaluate(timer) * moveDir);
        if (timer > TurningPoint && !flyingBack)
        {
            // The flag limits this clearing to once per flight; done at each step, it would let
            // one monster be hit repeatedly.
            flyingBack = true;
            hittedMonsters.Clear();
        }

        if (timer >= 1)
            Disappear();
        if (TouchedMonster(fromWeapon.bulletSize) is { } monster)
            DealDamageToMonster(monster);
        Owner.Angle = (Owner.Angle + SpinPerStep) % 360;
    }
}
