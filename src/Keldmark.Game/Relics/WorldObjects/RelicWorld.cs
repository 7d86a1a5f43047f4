using System.Diagnostics.CodeAnalysis;
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>What the objects that relics put on a planet have in common.</summary>
static class RelicWorld
{
    public static bool IsInEffect([NotNullWhen(true)] RelicInstance? relic) =>
        RelicManager.instance.Exists() && RelicManager.instance.OwnsEffect(relic);

    public static bool IsAlive([NotNullWhen(true)] Monster? monster) => monster.Exists() && !monster.dead;

    /// <summary>A plain hit, without any weapon event, on every living monster in a circle.</summary>
    public static void HitMonsters(Vector2 center, float radius, float damage)
    {
        if (!MonsterManager.instance.Exists())
            return;

        foreach (var monster in MonsterManager.instance.GetMonstersInCircle(center, radius))
        {
            if (IsAlive(monster))
                monster.Hitted(damage);
        }
    }

    /// <summary>A child object that shows a filled ellipse.</summary>
    public static SpriteVisual AddEllipse(this SceneObject parent, string name, Vector2 at, Vector2 size, Color color, int order)
    {
        var ellipse = parent.AddProp(name, null, order, at);
        ellipse.Sprite = SpriteManager.instance.circleBgSprite;
        ellipse.DrawnSize = size;
        ellipse.Color = color;
        return ellipse;
    }

    /// <summary>A child object that shows a picture at a height in world units.</summary>
    public static SpriteVisual AddPicture(this SceneObject parent, string name, Sprite picture, float height, int order)
    {
        var visual = parent.AddProp(name, null, order, scale: height / MathF.Max(0.01f, picture.Size.Y));
        visual.Sprite = picture;
        return visual;
    }
}
