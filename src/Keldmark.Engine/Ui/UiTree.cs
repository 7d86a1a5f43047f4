using System.Runtime.InteropServices;

namespace Keldmark.Engine.Ui;

/// <summary>Walks the live canvases in drawing order, for drawing and for hit tests alike.</summary>
static class UiTree
{
    // Canvases placed among the world's visuals, and those over the world, each in drawing order.
    static readonly Layer inWorld = new();
    static readonly Layer overWorld = new();
    static int drawnInWorld;

    // The canvases in the world by their order: each order's graphics are one piece, which the threads that draw the
    // world may draw ahead of the main one. A piece is kept for each place in the list, and used again at every frame.
    static readonly List<(int Start, int End)> ordersInWorld = [];
    static readonly List<WorldDrawing.Piece> piecesInWorld = [];

    const int LeafBatchSize = 32;

    // Pieces are drawn on more than one thread at once, each with its own batch.
    [ThreadStatic] static UiGraphic?[]? leafBatchOfThread;
    [ThreadStatic] static Matrix3x2[]? leafMatricesOfThread;

    /// <summary>Gathers the frame's canvases, to be drawn by <see cref="DrawUnder"/> and then <see cref="Draw"/>.</summary>
    public static void BeginDrawing()
    {
        Collect(hitsOnly: false);
        drawnInWorld = 0;
        ordersInWorld.Clear();
        for (var start = 0; start < inWorld.Entries.Count;)
        {
            var end = start + 1;
            var order = inWorld.Entries[start].State.Order;
            while (end < inWorld.Entries.Count && inWorld.Entries[end].State.Order == order)
                end++;
            ordersInWorld.Add((start, end));
            start = end;
        }

        for (var i = piecesInWorld.Count; i < ordersInWorld.Count; i++)
        {
            var index = i;
            piecesInWorld.Add(new(list => DrawOrderInWorld(list, index)));
        }

        WorldDrawing.Prepare(CollectionsMarshal.AsSpan(piecesInWorld)[..ordersInWorld.Count]);
    }

    /// <summary>Draws the canvases that lie in the world under the visuals of this sorting order, unless drawn already.</summary>
    public static void DrawUnder(DrawList list, int sortingOrder)
    {
        var end = drawnInWorld;
        while (end < inWorld.Entries.Count && inWorld.Entries[end].State.Order <= sortingOrder)
            end++;
        if (end == drawnInWorld)
            return;

        PlaceInWorld(list, drawnInWorld, end);
        drawnInWorld = end;

        // The world's visuals are never clipped.
        list.Clip = Screen.Area;
    }

    /// <summary>Draws what is left: canvases in the world over all its visuals, then those over the world.</summary>
    public static void Draw(DrawList list)
    {
        PlaceInWorld(list, drawnInWorld, inWorld.Entries.Count);
        drawnInWorld = inWorld.Entries.Count;
        Draw(list, overWorld, 0, overWorld.Entries.Count);
    }

    /// <summary>Puts the canvases in the world from one order's first graphic to another's where they belong.</summary>
    static void PlaceInWorld(DrawList list, int start, int end)
    {
        for (var i = 0; i < ordersInWorld.Count; i++)
        {
            if (ordersInWorld[i].Start < start || ordersInWorld[i].End > end)
                continue;

            // A piece drawn elsewhere leaves the transform and tint of its last graphic, and always the blending.
            WorldDrawing.Place(list, piecesInWorld[i]);
            list.Additive = false;
        }
    }

    static bool DrawOrderInWorld(DrawList list, int index) =>
        Draw(list, inWorld, ordersInWorld[index].Start, ordersInWorld[index].End);

    /// <summary>The objects under a screen point, topmost first.</summary>
    public static void Hits(Vector2 point, List<SceneObject> found)
    {
        Collect(hitsOnly: true);
        found.Clear();
        AddHits(overWorld, point, found);
        AddHits(inWorld, point, found);
    }

    /// <returns>Whether it set the list's transform and tint, as it does for every graphic that it comes to.</returns>
    static bool Draw(DrawList list, Layer layer, int start, int end)
    {
        list.Additive = false;
        var kind = layer == inWorld ? DrawLayer.CanvasInWorld : DrawLayer.CanvasOverWorld;
        var any = false;
        for (var i = start; i < end && !WorldDrawing.HasLeft; i++)
        {
            var (graphic, leaves, state) = layer.Entries[i];
            any |= leaves is null
                ? Draw(list, graphic!, graphic!.Owner.DrawMatrix, state, kind)
                : DrawLeaves(list, leaves, state, kind);
        }

        return any;
    }

    /// <returns>Whether it came to the graphic: on a thread that draws ahead of the main one, not to one that may only
    /// be drawn on the main thread, which the piece is then left to, nor to any once it is.</returns>
    static bool Draw(DrawList list, UiGraphic graphic, in Matrix3x2 placing, in State state, DrawLayer kind)
    {
        if (WorldDrawing.OffMainThread && (!graphic.DrawsOffMainThread || WorldDrawing.HasLeft))
        {
            WorldDrawing.TryLeaveToMainThread();
            return false;
        }

        list.Clip = state.Clip;
        list.Transform = placing;
        list.Tint = graphic.ControlTint.Faded(state.Alpha);
        if (list.Placing.GetDeterminant() == 0)
            return true;

        var first = list.VertexCount;
        graphic.DrawWithEffects(list, state.Scale);
        list.NotePiece(graphic, kind, first);
        return true;
    }

    // What the walk would have found below the list's object, in the same order: the live graphics of each active child.
    // They are taken a batch at a time, first found, then placed, then drawn, so that the loads of a batch's objects
    // overlap where each would wait for its own. Drawing a graphic moves nothing, so each is placed as it would be drawn.
    static bool DrawLeaves(DrawList list, UiLeafList leaves, in State state, DrawLayer kind)
    {
        var (children, batch) = (leaves.Owner.Children, LeafBatch);
        var (found, any) = (0, false);
        for (var i = 0; i < children.Count && !WorldDrawing.HasLeft; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf)
                continue;

            var components = child.Components;
            for (var c = 0; c < components.Count; c++)
            {
                switch (components[c])
                {
                    case UiGraphic { IsLive: true } graphic:
                        batch[found++] = graphic;
                        if (found < LeafBatchSize)
                            break;

                        any |= DrawLeafBatch(list, batch, found, state, kind);
                        found = 0;
                        break;
                    case UiCanvas or UiGroup:
                        leaves.ReportNonLeaf(child);
                        break;
                }
            }

            if (child.Children.Count > 0)
                leaves.ReportNonLeaf(child);
        }

        return DrawLeafBatch(list, batch, found, state, kind) | any;
    }

    static UiGraphic?[] LeafBatch => leafBatchOfThread ??= new UiGraphic?[LeafBatchSize];

    static bool DrawLeafBatch(DrawList list, UiGraphic?[] batch, int count, in State state, DrawLayer kind)
    {
        var matrices = leafMatricesOfThread ??= new Matrix3x2[LeafBatchSize];
        for (var i = 0; i < count; i++)
            matrices[i] = batch[i]!.Owner.DrawMatrix;

        var any = false;
        for (var i = 0; i < count; i++)
        {
            any |= Draw(list, batch[i]!, matrices[i], state, kind);
            batch[i] = null;
        }

        return any;
    }

    static void AddHits(Layer layer, Vector2 point, List<SceneObject> found)
    {
        for (var i = layer.Entries.Count - 1; i >= 0; i--)
        {
            var (graphic, _, state) = layer.Entries[i];
            if (state.Clip.Contains(point) && graphic!.IsHitBy(point))
                found.Add(graphic.Owner);
        }
    }

    static void Collect(bool hitsOnly)
    {
        inWorld.Clear();
        overWorld.Clear();
        foreach (var canvas in UiCanvas.Registered)
        {
            if (canvas.IsLive && canvas.IsRoot)
                Walk(canvas.Owner, new(Screen.Area, 1, 0, canvas.ScaleFactor, InWorld: false), hitsOnly);
        }

        inWorld.Sort();
        overWorld.Sort();
    }

    static void Walk(SceneObject node, State state, bool hitsOnly)
    {
        var components = node.Components;
        var clips = false;
        UiLeafList? leaves = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiCanvas canvas when !canvas.Enabled || hitsOnly && !canvas.TakesPointer:
                case UiGroup { Enabled: true } group when hitsOnly ? !group.BlocksPointer : group.Alpha <= 0:
                    return;
                case UiCanvas { UnderWorldOrder: { } order }:
                    state = state with { Order = order, Clip = Screen.Area, InWorld = true };
                    break;
                case UiCanvas { SortOrder: { } order } when !state.InWorld:
                    state = state with { Order = order, Clip = Screen.Area };
                    break;
                case UiGroup { Enabled: true } group:
                    state = state with { Alpha = state.Alpha * group.Alpha };
                    break;
                case UiClip { Enabled: true }:
                    clips = true;
                    break;
                case UiLeafList { IsLive: true } list when !hitsOnly:
                    leaves = list;
                    break;
            }
        }

        var layer = state.InWorld ? inWorld : overWorld;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiGraphic { IsLive: true } graphic && (graphic.CatchesPointer || !hitsOnly))
                layer.Add(graphic, state);
        }

        if (leaves is not null)
        {
            // The children are found when they are drawn. The pointer still walks them, as it finds each on its own.
            if (clips)
                state = state with { Clip = state.Clip.Intersection(node.ScreenRect) };
            layer.Add(leaves, state);
            return;
        }

        if (clips)
            state = state with { Clip = state.Clip.Intersection(node.ScreenRect) };
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                Walk(children[i], state, hitsOnly);
        }
    }

    readonly record struct State(Rect Clip, float Alpha, int Order, float Scale, bool InWorld);

    /// <summary>A graphic, or a leaf list whose children's graphics are drawn in its place.</summary>
    readonly record struct Entry(UiGraphic? Graphic, UiLeafList? Leaves, State State);

    /// <summary>Graphics by their canvas's order, and within one in the order of the walk.</summary>
    sealed class Layer
    {
        readonly List<long> sortKeys = [];

        public List<Entry> Entries { get; } = [];

        public void Add(UiGraphic graphic, State state) => Add(new Entry(graphic, null, state));

        public void Add(UiLeafList leaves, State state) => Add(new Entry(null, leaves, state));

        void Add(in Entry entry)
        {
            sortKeys.Add(((long)entry.State.Order << 32) + Entries.Count);
            Entries.Add(entry);
        }

        public void Sort() => CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(Entries));

        public void Clear()
        {
            Entries.Clear();
            sortKeys.Clear();
        }
    }
}
