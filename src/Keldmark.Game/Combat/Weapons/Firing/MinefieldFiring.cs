using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Lays a mine at the shorter end of one row of mines along the ground, up to a limit.</summary>
public sealed class MinefieldFiring : WeaponFiring
{
    public int mostMines = 11;
    public float spacing = 0.5f;

    /// <summary>How far from the base the first mine lies, and the nearest that a mine to the right may lie.</summary>
    public float firstDistance = 1;

    public override void Fire(WeaponBase weapon, ProjectileData projectile)
    {
        if (BulletLandmine.Laid.Count >= mostMines)
            return;

        var home = TheBase.instance.Position;
        var place = NextPlace(home);
        weapon.SpawnNewBullet(projectile)?.JumpTo(weapon.IsMirroredFire ? place.WithX(2 * home.X - place.X) : place);
    }

    Vector2 NextPlace(Vector2 home)
    {
        var laid = BulletLandmine.Laid;
        if (laid.Count == 0)
            return home.WithX(home.X - firstDistance);

        var left = laid.MinBy(mine => mine.Position.X)!.Position;
        var right = laid.MaxBy(mine => mine.Position.X)!.Position;
        return MathF.Abs(left.X) >= MathF.Abs(right.X)
            ? right.WithX(MathF.Max(right.X + spacing, firstDistance))
            : left.WithX(left.X - spacing);
    }
}
