using Keldmark4.Core;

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

    /// <summary>
    /// The field of <see cref="GameObjectPoolManager"/> whose pool holds it; empty for a kind that is cloned for each shot.
    /// </summary>
    public string pool = "";

    /// <summary>None for the kinds that are drawn by their family's effects alone.</summary>
    public Sprite? sprite;
    public float spriteScale = 1;

    /// <summary>The boomerang's speed factor over its flight, from 0 to 1.</summary>
    public Curve? moveDirCurve;

    // Resource folders of animation frames.
    public string frames = "";
    public string emissionFrames = "";
    public string hitFrames = "";

    Func<GameObjectPoolManager, GameObjectPool>? poolField;
    string templatePath = "";

    public const string Folder = "Projectiles";

    public string TemplatePath => templatePath.Length > 0 ? templatePath : templatePath = ProjectileTemplates.Folder + Name;

    public bool IsPooled => pool.Length > 0;

    public static ProjectileData Named(string kind) => Content.Require<ProjectileData>(Folder + "/" + kind);

    /// <summary>Finds the pool's field when the content loads, rather than at the first shot.</summary>
    public void Prepare()
    {
        if (IsPooled)
            poolField ??= FieldReader<GameObjectPoolManager, GameObjectPool>.Of(pool);
    }

    /// <summary>The pool that holds this kind in a scene; none for a kind that is not pooled.</summary>
    public GameObjectPool? PoolIn(GameObjectPoolManager pools) =>
        IsPooled ? (poolField ??= FieldReader<GameObjectPoolManager, GameObjectPool>.Of(pool)
            ?? throw new ContentException(ResourcePath, nameof(pool), $"there is no pool \"{pool}\""))(pools) : null;
}
