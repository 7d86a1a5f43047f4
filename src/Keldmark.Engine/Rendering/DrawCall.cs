namespace Keldmark.Engine.Rendering;

/// <summary>A run of a draw list's indices that shares a texture and a clip rectangle (screen pixels, y up).</summary>
public readonly record struct DrawCall(Texture Texture, Rect Clip, int FirstIndex, int IndexCount);
