namespace Keldmark4.Effects;

/// <summary>
/// An effect with an additive mesh of its own, in its object's units. After every frame's gameplay it keeps what its
/// drawing reads (<see cref="Keep"/>), and the mesh is built from that as it is drawn (<see cref="Draw"/>), by
/// whichever thread draws it.
/// </summary>
public abstract class GlowMesh(int sortingOrder, int vertices, int indices) : Component, IMeshFill
{
    const int DiscSegments = 24;

    MeshVisual visual = null!;

    float born;
    float? keptAge;

    /// <summary>The shapes of the frame, as they are drawn; built on the main thread when read.</summary>
    public Mesh mesh => visual.Mesh;

    /// <summary>Game seconds since it was last enabled.</summary>
    protected float Age => Clock.Time - born;

    /// <summary>The mesh being built, on the thread that builds it.</summary>
    protected Mesh Shapes => ShapesBuilding.Target;

    /// <summary>Keeps what it shows at an age, and builds its shapes at once.</summary>
    public void RenderAt(float age)
    {
        KeepAt(age);
        _ = visual.Mesh;
    }

    void IMeshFill.Fill(Mesh mesh)
    {
        if (keptAge is not { } age)
            return;

        using var _ = ShapesBuilding.Into(mesh);
        Draw(age);
    }

    /// <summary>On the main thread, after the frame's gameplay: shows the frame at an age.</summary>
    protected void KeepAt(float age)
    {
        Keep();
        keptAge = age;
        visual.FillChanged();
    }

    /// <summary>Notes the state that <see cref="Draw"/> reads, which the game may change before the frame is
    /// drawn.</summary>
    protected abstract void Keep();

    /// <summary>Adds to <see cref="Shapes"/> what was kept, for an age. It may run on any thread, and on two at once: it
    /// reads only what was kept and what never changes in a fight, and writes nothing but the shapes.</summary>
    protected abstract void Draw(float age);

    protected void Disc(Vector2 center, float radius, Color color, float alpha) =>
        Shapes.SoftGlow(center, new(radius), color.WithAlpha(alpha), DiscSegments);

    protected override void OnCreate()
    {
        visual = new MeshVisual { Mesh = Spares<Mesh>.Take(), Fill = this, Material = new(EffectShaders.TeslaArc) };
        visual.SortingOrder = sortingOrder;
        visual.Mesh.Reserve(vertices, indices);
        VisualPreferences.TrackWeapon(Owner.Add(visual));
    }

    protected override void OnEnable() => born = Clock.Time;

    protected override void OnDisable()
    {
        keptAge = null;
        visual.FillChanged();
        visual.Mesh.Clear();
    }

    protected override void OnDestroy() => Spares<Mesh>.Return(visual.Mesh);
}
