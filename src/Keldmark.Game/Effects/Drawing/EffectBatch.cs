namespace Keldmark4.Effects;

/// <summary>
/// Draws a whole family of effects as one mesh, in world positions. After every frame's gameplay the batch keeps what
/// the frame shows (<see cref="Keep"/>), and the mesh is built from that as it is drawn (<see cref="Build"/>), by
/// whichever thread draws it. The first effect of a scene creates it. It runs on game time, and goes on drawing while
/// the player hides it.
/// </summary>
public abstract class EffectBatch<TSelf>(BatchSetup setup) : Component, IMeshFill where TSelf : EffectBatch<TSelf>, new()
{
    public static TSelf? instance;

    readonly BatchSetup setup = setup;

    MeshVisual visual = null!;

    /// <summary>The game time of what was kept.</summary>
    float keptAt;

    protected sealed override int ExecutionOrder => setup.ExecutionOrder;

    /// <summary>The shapes of the frame, as they are drawn; built on the main thread when read.</summary>
    public Mesh mesh => visual.Mesh;

    /// <summary>The mesh being built, on the thread that builds it.</summary>
    protected Mesh Shapes => ShapesBuilding.Target;

    public static TSelf Get()
    {
        if (instance.Exists())
            return instance;

        var batch = new TSelf();
        return instance = new SceneObject(batch.setup.ObjectName).Add(batch);
    }

    /// <summary>Removes everything that the family shows, without creating its batch.</summary>
    public static void Clear() => instance.OrNull()?.Empty();

    /// <summary>Keeps what the family shows at a game time, and builds its shapes at once.</summary>
    public void RenderAt(float now)
    {
        KeepAt(now);
        _ = visual.Mesh;
    }

    void IMeshFill.Fill(Mesh mesh)
    {
        using var _ = ShapesBuilding.Into(mesh);
        Build(keptAt);
    }

    /// <summary>
    /// On the main thread, after the frame's gameplay: notes what the frame shows, as far as <see cref="Build"/> must
    /// not read it from the game, which may change it before the frame is drawn (a shot that ends then leaves its
    /// trail for the next frame). A family that is built on the main thread as it is kept needs nothing noted.
    /// </summary>
    protected virtual void Keep(float now)
    {
    }

    /// <summary>Adds to <see cref="Shapes"/> what was kept for a game time. It may run on any thread, and on two at
    /// once: it reads only what was kept and what never changes in a fight, and writes nothing but the shapes.</summary>
    protected abstract void Build(float now);

    /// <summary>False for a family whose drawing changes what it draws from: it is built once, on the main thread, as
    /// the frame is kept.</summary>
    protected virtual bool BuildsWhereDrawn => true;

    /// <summary>Drops every marker and burst.</summary>
    protected abstract void Forget();

    /// <summary>Drops what was kept outside its rings, so that the frame shows nothing.</summary>
    protected virtual void ForgetKept()
    {
    }

    protected override void OnCreate()
    {
        visual = new MeshVisual { Fill = BuildsWhereDrawn ? this : null, Material = new(setup.Shader) };
        visual.SortingOrder = setup.SortingOrder;
        visual.Mesh.Reserve(setup.Vertices, setup.Indices);
        VisualPreferences.TrackWeapon(Owner.Add(visual));
    }

    protected override void OnLateFrame() => KeepAt(Clock.Time);

    protected override void OnDisable() => Empty();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    void KeepAt(float now)
    {
        Keep(now);
        keptAt = now;
        if (BuildsWhereDrawn)
        {
            visual.FillChanged();
            return;
        }

        var built = visual.Mesh;
        built.Clear();
        ((IMeshFill)this).Fill(built);
    }

    void Empty()
    {
        Forget();
        ForgetKept();
        visual.FillChanged();
        visual.Mesh.Clear();
    }
}
