namespace Keldmark4.Effects;

/// <summary>An effect with an additive mesh of its own, in its object's units, rebuilt after every frame's gameplay.</summary>
public abstract class GlowMesh(int sortingOrder, int vertices, int indices) : Component
{
    const int DiscSegments = 24;

    public readonly Mesh mesh = Spares<Mesh>.Take();

    float born;

    /// <summary>Game seconds since it was last enabled.</summary>
    protected float Age => Clock.Time - born;

    public void RenderAt(float age)
    {
        mesh.Clear();
        Draw(age);
    }

    /// <summary>Fills the empty mesh for an age.</summary>
    protected abstract void Draw(float age);

    protected void Disc(Vector2 center, float radius, Color color, float alpha) =>
        mesh.SoftGlow(center, new(radius), color.WithAlpha(alpha), DiscSegments);

    protected override void OnCreate()
    {
        mesh.Reserve(vertices, indices);
        var visual = new MeshVisual { Mesh = mesh, Material = new(EffectShaders.TeslaArc), SortingOrder = sortingOrder };
        VisualPreferences.TrackWeapon(Owner.Add(visual));
    }

    protected override void OnEnable() => born = Clock.Time;

    protected override void OnDisable() => mesh.Clear();

    protected override void OnDestroy() => Spares<Mesh>.Return(mesh);
}
