/*
 * Registers one factory per projectile asset before the first scene, under the same path that
 * ProjectileData.TemplatePath gives. Build runs when a factory is called: it makes the object,
 * adds the bullet class that the data names, copies the settings over, adds the sprite and lets
 * the bullet equip itself.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Registers a projectile template for every asset in "Projectiles".</summary>
public static class ProjectileTemplates
{
    public const string Folder = "Prefab/bullet/";

    /// <summary>Over the monsters, and under the glows and arcs that decorate a projectile.</summary>
    const int SortingOrder = 6;

    /// <summary>The pictures of an animation, in order.</summary>
    public static Sprite[] Frames(string folder) => [.. Content.LoadAll<Sprite>(folder)];

    [BeforeFirstScene]
    static void RegisterAll()
    {
        foreach (var data in Content.LoadAll<ProjectileData>(ProjectileData.Folder))
        {
            data.Prepare();
            Templates.Register(Folder + data.Name, () => Build(data));
        }
    }

    static SceneObject Build(ProjectileData data)
    {
        var root = new SceneObject(data.Name);
        var bullet = root.Add(NewBehaviour(data));
        bullet.thisBulletType = data.thisBulletType;
        bullet.moveSpeed = data.moveSpeed;
        bullet.drop = data.drop;
        bullet.gravity = data.gravity;
        bullet.canMovingOnGround = data.canMovingOnGround;
        // Comes after the copied settings, so that an Equip override finds them in place; it
        // receives a null sprite when the data has none.
        bullet.Equip(data, AddSprite(root, data));
        if (data.poolLifetime > 0)
            root.Add<PoolObject>().lastTime = data.poolLifetime;
        return root;
    }

    static Bullet NewBehaviour(ProjectileData data)
    {
        // The name is looked up in Bullet's own assembly and namespace; a missing, abstract or
        // unrelated class is reported as a content error instead of failing at the cast below.
        var type = typeof(Bullet).Assembly.GetType($"{typeof(Bullet).Namespace}.{data.behaviour}");
        if (type is not { IsAbstract: false } || !type.IsAssignableTo(typeof(Bullet)))
            throw new ContentException(data.ResourcePath, nameof(data.behaviour), "there is no such projectile class");
        return (Bullet)Activator.CreateInstance(type)!;
    }

    static SpriteVisual? AddSprite(SceneObject root, ProjectileData data)
    {
        if (data.sprite is null)
            return null;

        var picture = root.AddChild("sprite");
        picture.SetScale(data.spriteScale);
        return picture.Add(new SpriteVisual { Sprite = data.sprite, SortingOrder = SortingOrder });
    }
}
