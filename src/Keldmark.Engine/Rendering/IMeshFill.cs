namespace Keldmark.Engine.Rendering;

/// <summary>Shapes that a <see cref="MeshVisual"/> builds as it is drawn, from what the frame left finished.</summary>
public interface IMeshFill
{
    /// <summary>
    /// Adds the shapes to an empty mesh: the visual's own, or a spare of the drawing thread's own when another thread is
    /// still building the visual's. It may run on another thread than the main one and at the same time as another fill
    /// of the same shapes, so it reads only what the frame left finished and writes nothing but the mesh.
    /// </summary>
    void Fill(Mesh mesh);
}
