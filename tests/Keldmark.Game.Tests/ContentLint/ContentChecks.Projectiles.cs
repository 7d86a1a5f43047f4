using Keldmark4.Combat;

namespace Keldmark4.Tests.ContentLint;

public static partial class ContentChecks
{
    // The boomerang empties its hit list at the middle of its flight, which must be where it turns back.
    const float BoomerangTurn = 0.5f;

    public static IEnumerable<string> ProjectilesFallOrRollButNotBoth() =>
        Check<ProjectileData>(
            "drop", projectile => !(projectile.drop && projectile.canMovingOnGround), "falls and also rolls along the ground");

    public static IEnumerable<string> AReturningProjectileTurnsAtTheMiddleOfItsFlight() =>
        Check<ProjectileData>(
            "moveDirCurve", projectile => projectile.moveDirCurve is not { } curve || TurnsAtTheMiddle(curve),
            "does not turn back at 0.5");

    static bool TurnsAtTheMiddle(Curve curve) =>
        curve.Evaluate(BoomerangTurn - 0.01f) > 0 && curve.Evaluate(BoomerangTurn + 0.01f) < 0 && curve.Evaluate(1) < 0;
}
