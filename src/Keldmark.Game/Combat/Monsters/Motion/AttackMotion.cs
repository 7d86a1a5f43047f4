namespace Keldmark4.Combat;

/// <summary>
/// What the attack animation looks like: the body rears back, snaps forward as the blow lands, and settles. It is held
/// inside its monster, so that the many that do not attack are passed over without reading another object.
/// </summary>
struct AttackMotion
{
    /// <summary>The point of the loop at which the attack happens.</summary>
    public const float StrikeAt = 0.3f;

    const float Reach = 0.2f;
    const float TiltDegrees = 12;

    static readonly Curve lunge = new((0, 0), (StrikeAt - 0.06f, -0.5f), (StrikeAt, 1), (StrikeAt + 0.18f, 0), (1, 0));

    Vector2 restPosition;
    float shownLunge;

    public void Initialize(Monster monster) => restPosition = monster.monsterSprite.Owner.LocalPosition;

    public void Tick(Monster monster)
    {
        var isAttacking = monster.thisMonsterState == Monster.MonsterState.Attacking;
        if (!isAttacking && shownLunge == 0)
            return;

        shownLunge = isAttacking ? lunge.Evaluate(monster.animator.Progress) : 0;

        // The picture is mirrored inside the root, so art that looks right has its front on the left.
        var forward = monster.spriteLookRight ? -shownLunge : shownLunge;
        var body = monster.monsterSprite.Owner;
        body.LocalPosition = restPosition + new Vector2(forward * Reach, 0);
        body.LocalAngle = -forward * TiltDegrees;
    }
}
