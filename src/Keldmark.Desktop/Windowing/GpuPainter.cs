/*
 * Draws one frame from a DrawList through the graphics device. Paint clears the screen, disposes
 * the GPU copies of retired textures, uploads the geometry as a whole and then draws the calls in
 * order, later ones over earlier ones since there is no depth test. The arrays and GPU buffers
 * live across frames and only grow, while each Texture keeps one GPU copy that is refreshed when
 * it reports changes.
 */
using System.Runtime.InteropServices;
using Gpu = Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Keldmark.Desktop;

/// <summary>Submits a draw list: one upload of its vertices and indices, then one call per texture and clip.</summary>
sealed class GpuPainter(Gpu.GraphicsDevice device) : IDisposable
{
    /// <summary>
    /// The offsets must match the fields of Vertex: 8 bytes of position, 4 of colour and 8 of
    /// texture coordinate, 20 in all.
    /// </summary>
    static readonly Gpu.VertexDeclaration VertexLayout = new(
        new Gpu.VertexElement(0, Gpu.VertexElementFormat.Vector2, Gpu.VertexElementUsage.Position, 0),
        new Gpu.VertexElement(8, Gpu.VertexElementFormat.Color, Gpu.VertexElementUsage.Color, 0),
        new Gpu.VertexElement(12, Gpu.VertexElementFormat.Vector2, Gpu.VertexElementUsage.TextureCoordinate, 0));

    readonly Gpu.BasicEffect effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    readonly Gpu.RasterizerState rasterizer =
        new() { CullMode = Gpu.CullMode.None, ScissorTestEnable = true, MultiSampleAntiAlias = true };
    readonly Dictionary<Texture, Gpu.Texture2D> textures = [];
    Gpu.DynamicVertexBuffer? vertexBuffer;
    Gpu.DynamicIndexBuffer? indexBuffer;
    Vertex[] vertices = [];
    int[] indices = [];

    public void Paint(DrawList list, Vector2 screenSize)
    {
        device.Viewport = new(0, 0, (int)screenSize.X, (int)screenSize.Y);
        // This state has no scissor test, so the last frame's clip is not in force during the
        // clear.
        device.RasterizerState = Gpu.RasterizerState.CullNone;
        device.Clear(Xna.Color.Black);
        FreeRetiredTextures();
        // Upload creates buffers only for counts above zero, so a list without geometry must not
        // reach it.
        if (list.Calls.IsEmpty)
            return;

        Upload(list);
        // AlphaBlend adds the source colour as it is, so colours must already be multiplied by
        // their alpha.
        device.BlendState = Gpu.BlendState.AlphaBlend;
        device.DepthStencilState = Gpu.DepthStencilState.None;
        device.RasterizerState = rasterizer;
        device.SamplerStates[0] = Gpu.SamplerState.LinearClamp;
        effect.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, screenSize.X, 0, screenSize.Y, -1, 1);

        foreach (var call in list.Calls)
        {
            // The projection has y rising from the bottom, but the scissor counts from the top: on
            // a screen 1080 high, a clip with Top 300 and height 100 spans 780 to 880.
            var (left, top) = (Calc.RoundToInt(call.Clip.Left), Calc.RoundToInt(screenSize.Y - call.Clip.Top));
            device.ScissorRectangle = new(left, top, Calc.RoundToInt(call.Clip.Width), Calc.RoundToInt(call.Clip.Height));
            effect.Texture = UpToDate(call.Texture);
            // Apply passes the texture on to the device, so it must follow the assignment.
            effect.CurrentTechnique.Passes[0].Apply();
            device.DrawIndexedPrimitives(Gpu.PrimitiveType.TriangleList, 0, call.FirstIndex, call.IndexCount / 3);
        }
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
            texture.Dispose();
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
        rasterizer.Dispose();
        effect.Dispose();
    }

    void Upload(DrawList list)
    {
        var (vertexCount, indexCount) = (list.VertexCount, list.IndexCount);
        if (vertices.Length < vertexCount)
        {
            // Doubling makes growth rare: 300 vertices make room for 600, and the next new buffer
            // comes at 601.
            vertices = new Vertex[vertexCount * 2];
            vertexBuffer?.Dispose();
            vertexBuffer = new(device, VertexLayout, vertices.Length, Gpu.BufferUsage.WriteOnly);
        }

        if (indices.Length < indexCount)
        {
            indices = new int[indexCount * 2];
            indexBuffer?.Dispose();
            indexBuffer = new(device, Gpu.IndexElementSize.ThirtyTwoBits, indices.Length, Gpu.BufferUsage.WriteOnly);
        }

        list.CopyTo(vertices, indices);
        vertexBuffer!.SetData(0, vertices, 0, vertexCount, Marshal.SizeOf<Vertex>(), Gpu.SetDataOptions.Discard);
        indexBuffer!.SetData(indices, 0, indexCount, Gpu.SetDataOptions.Discard);
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;
    }

    Gpu.Texture2D UpToDate(Texture texture)
    {
        if (!textures.TryGetValue(texture, out var onGpu))
            textures[texture] = onGpu = new(device, texture.Width, texture.Height);
        if (texture.HasChanges)
            PaintChanges(texture, onGpu);
        return onGpu;
    }

    static void PaintChanges(Texture texture, Gpu.Texture2D onGpu) =>
        texture.PaintChanges(
            (x, y, width, height, pixels) => onGpu.SetData(0, new(x, y, width, height), pixels, 0, pixels.Length));

    void FreeRetiredTextures()
    {
        foreach (var (texture, onGpu) in textures)
        {
            // Dictionary in modern .NET allows removal during enumeration, but not adding.
            if (texture.IsRetired && textures.Remove(texture))
                onGpu.Dispose();
        }
    }
}
