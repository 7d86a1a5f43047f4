namespace Keldmark4.Relics;

/// <summary>A vortex that pulls monsters towards its centre.</summary>
public sealed class BulletBlackHole : Component
{
    public const string TemplatePath = "Prefab/bullet/bulletBlackHole";

    public float radius;

    public void Work()
    {
        // PENDING
    }

    [Template(TemplatePath)]
    static SceneObject Build() => new SceneObject("bulletBlackHole").Add<BulletBlackHole>().Owner; // PENDING
}
