namespace Keldmark.Engine.Rendering;

/// <summary>Draws a mesh as it is at the end of the frame, or one that it builds as it is drawn; there is nothing to
/// upload.</summary>
public sealed class MeshVisual : Visual
{
    // A mesh built as it is drawn goes into one of the drawing thread's own, since visuals are drawn on more than one
    // thread at once.
    [ThreadStatic] static Mesh? filledOfThread;

    public Mesh Mesh { get; set; } = new();

    /// <summary>Where set, builds the shapes as the visual is drawn, in place of <see cref="Mesh"/>, whose room the
    /// mesh of the drawing thread then takes, so that it does not grow frame after frame.</summary>
    public IMeshFill? Fill { get; set; }

    public override Rect Bounds
    {
        get
        {
            if (Fill is null)
                return Mesh.Bounds.Transformed(Owner.ToWorld);

            var filled = Spares<Mesh>.Take();
            Fill.Fill(filled);
            var bounds = filled.Bounds;
            filled.Clear();
            Spares<Mesh>.Return(filled);
            return bounds.Transformed(Owner.ToWorld);
        }
    }

    // Its mesh is built before the frame is drawn, or built by the fill from the finished frame, and the white and the
    // glow are made only on the main thread.
    protected internal override bool DrawsOffMainThread => true;

    protected override void Draw(DrawList list)
    {
        var mesh = Mesh;
        if (Fill is { } fill)
        {
            mesh = filledOfThread ??= new();
            mesh.Clear();
            mesh.ReserveAsMuch(Mesh);
            fill.Fill(mesh);
        }

        list.Triangles(
            mesh, Material is { Shader.RadialFalloff: true } ? Atlas.Glow.Part(Anchor.Center, Vector2.One) : Atlas.White);
    }
}
