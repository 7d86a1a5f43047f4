namespace Keldmark.Engine.Rendering;

/// <summary>Draws a mesh as it is at the end of the frame; there is nothing to upload.</summary>
public sealed class MeshVisual : Visual
{
    public Mesh Mesh { get; set; } = new();

    public override Rect Bounds => Mesh.Bounds.Transformed(Owner.ToWorld);

    // Its mesh is built before the frame is drawn, and the white and the glow are made only on the main thread.
    protected internal override bool DrawsOffMainThread => true;

    protected override void Draw(DrawList list) =>
        list.Triangles(
            Mesh, Material is { Shader.RadialFalloff: true } ? Atlas.Glow.Part(Anchor.Center, Vector2.One) : Atlas.White);
}
