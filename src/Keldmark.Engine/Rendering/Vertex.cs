using System.Runtime.InteropServices;

namespace Keldmark.Engine.Rendering;

/// <param name="Position">Screen pixels from the lower left corner.</param>
/// <param name="Rgba">Premultiplied, red in the lowest byte. Zero alpha with some colour adds light.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Rgba, Vector2 Uv);
