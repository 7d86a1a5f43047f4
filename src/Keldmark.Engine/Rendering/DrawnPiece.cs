namespace Keldmark.Engine.Rendering;

/// <summary>The vertices of a draw list that one visual or UI graphic added, and where it stands in the layers.</summary>
/// <param name="Clip">The screen rectangle that cuts the piece (pixels, y up).</param>
public readonly record struct DrawnPiece(Component Source, DrawLayer Layer, int FirstVertex, int VertexCount, Rect Clip);

public enum DrawLayer
{
    /// <summary>A visual of the world.</summary>
    World,

    /// <summary>A graphic of a canvas that lies among the world's visuals.</summary>
    CanvasInWorld,

    /// <summary>A graphic of a canvas over the whole world.</summary>
    CanvasOverWorld,
}
