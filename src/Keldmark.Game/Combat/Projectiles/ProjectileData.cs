namespace Keldmark4.Combat;

/// <summary>One projectile template. The asset's name is the kind that weapons ask for.</summary>
public sealed class ProjectileData : DataAsset
{
    /// <summary>The name of the <see cref="Bullet"/> class that flies it.</summary>
    public string behaviour = nameof(Bullet);
    public Bullet.BulletType thisBulletType;
    public float moveSpeed = 10;
    public bool drop;
    public float gravity = 1;
    public bool canMovingOnGround;

    /// <summary>The seconds after which a pooled projectile returns at the latest; 0 for one that is not pooled.</summary>
    public float poolLifetime;

    /// <summary>None for the kinds that are drawn by their family's effects alone.</summary>
    public Sprite? sprite;
    public float spriteScale = 1;

    /// <summary>The boomerang's speed factor over its flight, from 0 to 1.</summary>
    public Curve? moveDirCurve;

    // Resource folders of animation frames.
    public string frames = "";
    public string emissionFrames = "";
    public string hitFrames = "";
}
