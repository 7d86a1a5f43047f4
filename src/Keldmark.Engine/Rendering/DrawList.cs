using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Keldmark.Engine.Rendering;

/// <summary>
/// One frame as triangles in screen space, to be drawn in order with premultiplied-alpha blending and no culling.
/// Shapes are given in local units and pass through <see cref="Transform"/> and <see cref="Tint"/>.
/// </summary>
public sealed class DrawList
{
    const uint LowByteOfEachChannel = 0x0C080400;

    // What was drawn here. The parts appended to the list are not copied in until the list is read whole
    // (Flatten): most frames are only read by the painter, which copies each piece straight to its own buffer.
    List<Vertex> vertices = [], flatVertices = [];
    List<int> indices = [], flatIndices = [];
    readonly List<Splice> splices = [];
    int splicedVertices, splicedIndices;

    // Raised whenever the list lets go of the parts that it holds; a part lent to it is lent while this stays.
    int generation;
    DrawList? lentTo;
    int lentAt;

    /// <summary>A part appended whole, which comes before the list's own shapes from these places on.</summary>
    readonly record struct Splice(DrawList Part, int OwnVertexAt, int OwnIndexAt, int VertexShift);

    readonly List<DrawCall> calls = [];
    readonly List<DrawnPiece> pieces = [];
    Texture? texture;
    Matrix3x2 transform;
    Rect clip;
    int firstOpenIndex;

    // Whether a call was closed before the first shape: drawn at the end of another list, the same shapes would then
    // not have gone on with that list's last call.
    bool brokeBeforeFirstShape;

    public ReadOnlySpan<Vertex> Vertices
    {
        get
        {
            Flatten();
            return CollectionsMarshal.AsSpan(vertices);
        }
    }

    public ReadOnlySpan<int> Indices
    {
        get
        {
            Flatten();
            return CollectionsMarshal.AsSpan(indices);
        }
    }

    /// <summary>How many vertices the list holds; unlike <see cref="Vertices"/>, this copies nothing in.</summary>
    public int VertexCount => vertices.Count + splicedVertices;

    /// <summary>How many indices the list holds; unlike <see cref="Indices"/>, this copies nothing in.</summary>
    public int IndexCount => indices.Count + splicedIndices;
    public ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(calls);

    /// <summary>What drew which vertices, in drawing order; kept only while <see cref="RecordsPieces"/> is set.</summary>
    public ReadOnlySpan<DrawnPiece> Pieces => CollectionsMarshal.AsSpan(pieces);

    /// <summary>For tools that check a picture by what it is made of. The game draws without it.</summary>
    public bool RecordsPieces { get; set; }

    /// <summary>From local units to screen pixels.</summary>
    public Matrix3x2 Transform
    {
        get => transform;
        set => transform = value;
    }

    public Color Tint { get; set; }
    public bool Additive { get; set; }

    /// <summary>Screen pixels per local unit, along the more stretched axis.</summary>
    public float Magnification => MathF.Sqrt(MathF.Max(
        transform.M11 * transform.M11 + transform.M12 * transform.M12,
        transform.M21 * transform.M21 + transform.M22 * transform.M22));

    /// <summary>The transform where it is kept. A copy made for each shape was written and read back at once, in other
    /// pieces than it was written in, which stalls the processor.</summary>
    internal ref readonly Matrix3x2 Placing => ref transform;

    internal Rect Clip
    {
        get => clip;
        set
        {
            if (value != clip)
                BreakCall();
            clip = value;
        }
    }

    public void Fill(Rect area, Color color) => Picture(area, Atlas.White, color);

    /// <summary>A soft round light that fills an area.</summary>
    public void Glow(Rect area, Color color) => Picture(area, Atlas.Glow, color);

    public void Picture(Rect area, Sprite sprite, Color color, bool silhouette = false)
    {
        var stretch = Vector2.Abs(area.Size) / sprite.PixelSize;
        Picture(area, sprite.RegionFor(Magnification * MathF.Max(stretch.X, stretch.Y), silhouette), color);
    }

    public void Picture(Rect area, in Region region, Color color)
    {
        Use(region.Texture);
        var rgba = Pack(color);
        ref readonly var transform = ref this.transform;
        var corner = Vector2.Transform(area.Min, transform);
        var across = new Vector2(transform.M11, transform.M12) * area.Width;
        var up = new Vector2(transform.M21, transform.M22) * area.Height;
        var first = VertexCount;
        var quad = ListRoom.Append(vertices, 4);
        // From the last, so that one bounds check covers the four.
        quad[3] = new(corner + up, rgba, new(region.UvMin.X, region.UvMax.Y));
        quad[2] = new(corner + across + up, rgba, region.UvMax);
        quad[1] = new(corner + across, rgba, new(region.UvMax.X, region.UvMin.Y));
        quad[0] = new(corner, rgba, region.UvMin);
        AddQuadIndices(first);
    }

    /// <summary>Stretches only the middle of a sprite; each of its border pixels
    /// covers <paramref name="unitsPerPixel"/>.</summary>
    public void Sliced(Rect area, Sprite sprite, Color color, float unitsPerPixel, bool silhouette = false)
    {
        var border = sprite.Border;
        if (border == default)
        {
            Picture(area, sprite, color, silhouette);
            return;
        }

        // Borders that do not fit shrink together, so that corners keep their shape.
        var fit = Vector2.Abs(area.Size) / Vector2.Max(border.Total, new(1e-3f));
        var scale = MathF.Min(unitsPerPixel, MathF.Min(fit.X, fit.Y));
        var region = sprite.RegionFor(Magnification * scale, silhouette);
        var (low, high) = (new Vector2(border.Left, border.Bottom), new Vector2(border.Right, border.Top));
        ReadOnlySpan<Vector2> at = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> cut = [Vector2.Zero, low / sprite.PixelSize, Vector2.One - high / sprite.PixelSize, Vector2.One];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var piece = Rect.Between(new(at[x].X, at[y].Y), new(at[x + 1].X, at[y + 1].Y));
                Picture(piece, region.Part(new(cut[x].X, cut[y].Y), new(cut[x + 1].X, cut[y + 1].Y)), color);
            }
        }
    }

    public void Triangles(Mesh mesh) => Triangles(mesh, Atlas.White);

    /// <summary>Draws a mesh whose texture coordinates are fractions of a region.</summary>
    public void Triangles(Mesh mesh, in Region region)
    {
        if (mesh.Indices.IsEmpty)
            return;

        Use(region.Texture);
        AddIndices(VertexCount, mesh.Indices);
        var transform = Transform;
        var (uvMin, uvSpan) = (region.UvMin, region.UvMax - region.UvMin);
        var packing = new Packing(Tint, Additive);
        var points = mesh.Points;
        var added = ListRoom.Append(vertices, points.Length);

        // Neighbouring points mostly share a colour, which is then packed once. A soft ribbon's rows go clear, bright,
        // clear, so the two colours last packed are kept.
        var (lastColor, lastRgba) = (Vector128<uint>.Zero, packing.Pack(default));
        var (otherColor, otherRgba) = (lastColor, lastRgba);
        for (var i = 0; i < points.Length && i < added.Length; i++)
        {
            ref readonly var point = ref points[i];
            var color = Unsafe.BitCast<Color, Vector128<uint>>(point.Color);
            if (color != lastColor)
            {
                (otherColor, otherRgba, lastColor, lastRgba) = color == otherColor
                    ? (lastColor, lastRgba, otherColor, otherRgba)
                    : (lastColor, lastRgba, color, packing.Pack(point.Color));
            }

            added[i] = new(Vector2.Transform(point.Position, transform), lastRgba, uvMin + uvSpan * point.Uv);
        }
    }

    internal int VertexCapacity => vertices.Capacity;

    /// <summary>Makes room for frames of this many vertices, so that the list does not grow while they are drawn.</summary>
    public void Reserve(int vertexCount)
    {
        vertices.EnsureCapacity(vertexCount);

        // Where the list is read whole, it is put together in the other one.
        flatVertices.EnsureCapacity(vertexCount);
    }

    internal void Begin()
    {
        Atlas.BeginFrame();

        // What the other threads have not taken by the time the main one reaches it, the main one draws here itself,
        // and on a busy machine that may be the whole world. Room for the whole of the last frame keeps the list from
        // growing while a frame like it is drawn, however the threads share it.
        vertices.EnsureCapacity(VertexCount);
        indices.EnsureCapacity(IndexCount);
        BeginPart(Screen.Area);
    }

    /// <summary>Starts a list to be drawn into while another is, and then <see cref="Append"/>ed to it.</summary>
    internal void BeginPart(Rect startingClip)
    {
        ReturnFromLoan();
        LetGoOfParts();
        vertices.Clear();
        indices.Clear();
        calls.Clear();
        pieces.Clear();
        (texture, clip, firstOpenIndex, brokeBeforeFirstShape) = (null, startingClip, 0, false);
    }

    internal void End() => CloseCall();

    /// <summary>
    /// Adds what <paramref name="part"/> holds as if it had been drawn here: started, with <see cref="BeginPart"/>, at
    /// this list's clip, its first call goes on with this list's last one where the same drawing here would have.
    /// </summary>
    internal void Append(DrawList part)
    {
        var firstTexture = part.calls.Count > 0 ? part.calls[0].Texture : part.texture;
        if (part.brokeBeforeFirstShape || (firstTexture is not null && firstTexture != texture))
            CloseCall();

        var (vertexShift, indexShift) = (VertexCount, IndexCount);
        Borrow(part, vertexShift);
        for (var i = 0; i < part.calls.Count; i++)
        {
            var call = part.calls[i];
            var end = indexShift + call.FirstIndex + call.IndexCount;
            var first = i == 0 ? firstOpenIndex : indexShift + call.FirstIndex;
            calls.Add(call with { FirstIndex = first, IndexCount = end - first });
        }

        if (part.calls.Count > 0)
            firstOpenIndex = indexShift + part.firstOpenIndex;
        foreach (var piece in part.Pieces)
            pieces.Add(piece with { FirstVertex = piece.FirstVertex + vertexShift });
        (texture, clip) = (part.texture ?? texture, part.clip);
    }

    /// <summary>Makes room for this many more parts to be appended, however many of them are drawn elsewhere.</summary>
    internal void ExpectParts(int count) => splices.EnsureCapacity(splices.Count + count);

    /// <summary>
    /// Copies the whole list into two buffers at least as long as it, as <see cref="Vertices"/> and
    /// <see cref="Indices"/> would give it, without putting it together first.
    /// </summary>
    public void CopyTo(Span<Vertex> vertexBuffer, Span<int> indexBuffer)
    {
        var (ownVertex, ownIndex, vertexAt, indexAt) = (0, 0, 0, 0);
        var own = CollectionsMarshal.AsSpan(vertices);
        var ownIndices = CollectionsMarshal.AsSpan(indices);
        foreach (var splice in splices)
        {
            own[ownVertex..splice.OwnVertexAt].CopyTo(vertexBuffer[vertexAt..]);
            vertexAt += splice.OwnVertexAt - ownVertex;
            ownIndices[ownIndex..splice.OwnIndexAt].CopyTo(indexBuffer[indexAt..]);
            indexAt += splice.OwnIndexAt - ownIndex;
            (ownVertex, ownIndex) = (splice.OwnVertexAt, splice.OwnIndexAt);

            var part = splice.Part;
            CollectionsMarshal.AsSpan(part.vertices).CopyTo(vertexBuffer[vertexAt..]);
            vertexAt += part.vertices.Count;
            Shifted(CollectionsMarshal.AsSpan(part.indices), splice.VertexShift, indexBuffer.Slice(indexAt, part.indices.Count));
            indexAt += part.indices.Count;
        }

        own[ownVertex..].CopyTo(vertexBuffer[vertexAt..]);
        ownIndices[ownIndex..].CopyTo(indexBuffer[indexAt..]);
    }

    /// <summary>
    /// Hands back the list's parts where it holds them, on the thread that draws the list, before other threads may
    /// draw into them again: the list that they are appended to then takes in what they hold.
    /// </summary>
    internal void ReturnFromLoan()
    {
        if (lentTo is { } borrower && borrower.generation == lentAt)
            borrower.Flatten();
        lentTo = null;
    }

    /// <summary>Lets go of the parts that it holds without taking in what they hold: it will not be read again.</summary>
    internal void LetGo()
    {
        LetGoOfParts();
        pieces.Clear();
    }

    /// <summary>Lets go of what names the visuals and graphics that drew it, keeping the shapes for the list that
    /// it was appended to.</summary>
    internal void ForgetSources() => pieces.Clear();

    /// <summary>Leaves the transform, tint and blending as another list's drawing left them.</summary>
    internal void TakeSettingsOf(DrawList other) =>
        (transform, Tint, Additive) = (other.transform, other.Tint, other.Additive);

    /// <summary>Notes what drew the vertices added since <paramref name="firstVertex"/>.</summary>
    internal void NotePiece(Component source, DrawLayer layer, int firstVertex)
    {
        if (RecordsPieces && VertexCount > firstVertex)
            pieces.Add(new(source, layer, firstVertex, VertexCount - firstVertex, clip));
    }

    void AddIndices(int firstVertex, ReadOnlySpan<int> relative) =>
        Shifted(relative, firstVertex, ListRoom.Append(indices, relative.Length));

    static void Shifted(ReadOnlySpan<int> relative, int firstVertex, Span<int> added)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var offset = new Vector<int>(firstVertex);
            for (; i <= relative.Length - Vector<int>.Count; i += Vector<int>.Count)
                (new Vector<int>(relative[i..]) + offset).CopyTo(added[i..]);
        }

        for (; i < relative.Length; i++)
            added[i] = firstVertex + relative[i];
    }

    void AddQuadIndices(int firstVertex) => TriangleIndices.Quad(
        ListRoom.Append(indices, TriangleIndices.OfAQuad), 0, firstVertex, firstVertex + 1, firstVertex + 2, firstVertex + 3);

    uint Pack(Color color) => new Packing(Tint, Additive).Pack(color);

    /// <summary>Turns colours into premultiplied vertex colours under one tint and blending.</summary>
    readonly struct Packing(Color tint, bool additive)
    {
        readonly Vector4 tint = Unsafe.BitCast<Color, Vector4>(tint);
        readonly float alphaWeight = additive ? 0 : 1;

        // All four channels at once: this runs for every vertex of a frame.
        public uint Pack(Color color)
        {
            var tinted = Unsafe.BitCast<Color, Vector4>(color) * tint;
            var straight = Vector4.ClampNative(tinted, Vector4.Zero, Vector4.One);
            var premultiplied = straight.WithElement(3, alphaWeight) * (straight.W * 255) + new Vector4(0.5f);
            var channels = Vector128.ConvertToInt32Native(premultiplied.AsVector128()).AsByte();
            return Vector128.Shuffle(channels, Vector128.Create(LowByteOfEachChannel).AsByte()).AsUInt32().ToScalar();
        }
    }

    void Use(Texture wanted)
    {
        if (wanted == texture)
            return;

        if (texture is null)
            CloseCall();
        else
            BreakCall();
        texture = wanted;
        wanted.FrameOfLastUse = Atlas.Frame;
    }

    void Borrow(DrawList part, int vertexShift)
    {
        if (part.splices.Count > 0)
            part.Flatten();
        if (part.vertices.Count == 0 && part.indices.Count == 0)
            return;

        part.ReturnFromLoan();
        splices.Add(new(part, vertices.Count, indices.Count, vertexShift));
        (splicedVertices, splicedIndices) = (splicedVertices + part.vertices.Count, splicedIndices + part.indices.Count);
        (part.lentTo, part.lentAt) = (this, generation);
    }

    /// <summary>Takes in what the appended parts hold, in its place, so that the list is one piece again.</summary>
    void Flatten()
    {
        if (splices.Count == 0)
            return;

        var (wholeVertices, wholeIndices) = (flatVertices, flatIndices);
        CollectionsMarshal.SetCount(wholeVertices, VertexCount);
        CollectionsMarshal.SetCount(wholeIndices, IndexCount);
        CopyTo(CollectionsMarshal.AsSpan(wholeVertices), CollectionsMarshal.AsSpan(wholeIndices));
        (flatVertices, flatIndices, vertices, indices) = (vertices, indices, wholeVertices, wholeIndices);
        LetGoOfParts();
    }

    void LetGoOfParts()
    {
        // A part names the list that holds it only while the list does: a list that nothing draws into any more, such
        // as that of a game that has ended, would otherwise be kept by every part that it once held.
        foreach (var splice in splices)
        {
            if (splice.Part.lentTo == this)
                splice.Part.lentTo = null;
        }

        splices.Clear();
        (splicedVertices, splicedIndices) = (0, 0);
        generation++;
    }

    void BreakCall()
    {
        brokeBeforeFirstShape |= IndexCount == 0;
        CloseCall();
    }

    void CloseCall()
    {
        var indexCount = IndexCount;
        if (indexCount > firstOpenIndex)
            calls.Add(new(texture!, clip, firstOpenIndex, indexCount - firstOpenIndex));
        firstOpenIndex = indexCount;
    }
}
