namespace Keldmark.Engine.Rendering;

/// <summary>Draws a mesh as it is at the end of the frame, or as its fill builds it where it is drawn; there is nothing
/// to upload.</summary>
public sealed class MeshVisual : Visual
{
    // For the rare drawing that finds another thread still building the mesh: one that the main thread stopped waiting
    // for, and whose drawing is not used.
    [ThreadStatic] static Mesh? spareOfThread;

    Mesh mesh = new();

    // 1 while a thread builds the mesh.
    int building;

    // Whether what the fill builds from has changed since the main thread last built the mesh.
    bool isStale;

    /// <summary>What is drawn. With a fill, it is built anew where the visual is drawn, and on the main thread when it
    /// is read after a change (<see cref="FillChanged"/>), so that what reads it between frames finds the frame's
    /// shapes.</summary>
    public Mesh Mesh
    {
        get
        {
            if (isStale && Fill is { } fill)
                Build(fill, mesh);
            isStale = false;
            return mesh;
        }
        set => mesh = value;
    }

    /// <summary>Where set, builds <see cref="Mesh"/> anew each time the visual is drawn, on whichever thread draws
    /// it.</summary>
    public IMeshFill? Fill { get; set; }

    public override Rect Bounds => Mesh.Bounds.Transformed(Owner.ToWorld);

    /// <summary>Tells the visual that what its fill builds from has changed, on the main thread.</summary>
    public void FillChanged() => isStale = true;

    // Its mesh is built before the frame is drawn, or by its fill from the finished frame, and the white and the glow
    // are made only on the main thread.
    protected internal override bool DrawsOffMainThread => true;

    protected override void Draw(DrawList list)
    {
        if (Fill is not { } fill)
        {
            Draw(list, mesh);
            return;
        }

        if (Interlocked.Exchange(ref building, 1) != 0)
        {
            var spare = spareOfThread ??= new();
            Build(fill, spare);
            Draw(list, spare);
            return;
        }

        try
        {
            Build(fill, mesh);
            Draw(list, mesh);
        }
        finally
        {
            Volatile.Write(ref building, 0);
        }
    }

    static void Build(IMeshFill fill, Mesh mesh)
    {
        mesh.Clear();
        fill.Fill(mesh);
    }

    void Draw(DrawList list, Mesh mesh) =>
        list.Triangles(
            mesh, Material is { Shader.RadialFalloff: true } ? Atlas.Glow.Part(Anchor.Center, Vector2.One) : Atlas.White);
}
