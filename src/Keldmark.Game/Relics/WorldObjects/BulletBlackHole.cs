/*
 * Pulls nearby monsters on a repeating timer while a separate age, advanced frame by frame, drives
 * the picture. OnCreate swaps the template's sprites for a disk drawn by BlackHoleShader, and
 * OnFirstFrame starts the pulls and sets the end of the object.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>A vortex that pulls monsters towards its centre. It deals no damage.</summary>
public sealed class BulletBlackHole : Component
{
    public const string TemplatePath = "Prefab/bullet/bulletBlackHole";
    public const float Lifetime = 3;

    const float PullInterval = 0.05f;
    /// <summary>
    /// With PullInterval this asks for 0.6 units of pull a second.
    /// </summary>
    const float PullDistance = 0.03f;
    const float LeastDrawnRadius = 0.1f;
    const float DiskOverhang = 1.1f;
    const int SortingOrder = 35;

    /// <summary>
    /// Has to be set before OnCreate, which sizes the disk from it. A later change alters the pull
    /// but not the picture.
    /// </summary>
    public float radius;

    Material? vortexMaterial;
    float visualAge;

    /// <summary>One pull.</summary>
    public void Work()
    {
        foreach (var monster in MonsterManager.instance.GetMonstersInCircle(Position, radius))
            monster.DragedTo((Position - monster.Position).Normalized(), PullDistance);
    }

    protected override void OnCreate()
    {
        // Without the shader the template's own sprites stay enabled and serve as the picture.
        if (Shader.Find(BlackHoleShader.Name) is not { } shader)
            return;

        foreach (var sprite in Owner.AllBelow<SpriteVisual>(includeInactive: true))
            sprite.Enabled = false;
        // Each hole needs a material of its own, since the age is stored in it and holes may start
        // at different times.
        vortexMaterial = new(shader);
        Owner.AddChild("Accretion disk").Add(new SpriteVisual
        {
            Sprite = Sprite.White,
            DrawnSize = new(2 * DiskOverhang * MathF.Max(radius, LeastDrawnRadius)),
            Material = vortexMaterial,
            SortingOrder = SortingOrder,
        });
    }

    protected override void OnFirstFrame()
    {
        CallEvery(PullInterval, 0, Work);
        Owner.DestroyAfter(Lifetime);
    }

    protected override void OnFrame()
    {
        visualAge += Clock.Delta;
        vortexMaterial?.SetFloat(BlackHoleShader.Age, visualAge);
    }

    [Template(TemplatePath)]
    static SceneObject Build()
    {
        var hole = new SceneObject("bulletBlackHole").Add(new BulletBlackHole { radius = 2 });
        hole.Owner.AddProp("sprite", BlackHoleShader.CoreArt, SortingOrder, scale: hole.radius);
        return hole.Owner;
    }
}
