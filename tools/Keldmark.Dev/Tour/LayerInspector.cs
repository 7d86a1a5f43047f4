using Keldmark4.Effects;
using Keldmark4.Hud;

namespace Keldmark.Dev;

/// <summary>
/// Finds what lies in the wrong layer of a picture, from the pieces of its draw list: a panel under one that opened before
/// it, or a control under anything that stood there already; a text over another, or damage numbers that read as one; a
/// world visual over the HUD; and a dim layer with something bright on it or beside it.
/// </summary>
sealed class LayerInspector
{
    /// <summary>Less than this, in square pixels, is a touch and not an overlap.</summary>
    const float LeastOverlap = 16;

    /// <summary>Fainter pieces do not count as seen.</summary>
    const float Seen = 0.3f;

    /// <summary>A piece at least this opaque hides what lies below.</summary>
    const float Opaque = 0.75f;

    /// <summary>A dim layer is a dark, see-through fill over at least half of the screen.</summary>
    const float DimAlpha = 0.5f, DimShare = 0.5f, DimLuma = 0.15f, SolidAlpha = 0.97f, MostOfTheScreen = 0.8f;

    /// <summary>Letters that share less than this part of the smaller one merely touch, as lines of a text may.</summary>
    const float GlyphOverlap = 0.15f;

    /// <summary>A plate is at most this many times as large as its text.</summary>
    const float PlateSize = 6;

    /// <summary>The part of a glyph's quad at each side that is padding rather than ink.</summary>
    const float GlyphPadding = 0.2f;

    readonly DrawList list;
    readonly PanelWatch watch;
    readonly List<Piece> pieces = [];
    readonly Dictionary<SceneObject, SceneObject[]> chains = [];

    readonly NumberCrowd numbers = new(Camera.Main.Exists() ? Camera.Main.ToScreen : Matrix3x2.Identity);

    LayerInspector(DrawList list, PanelWatch watch)
    {
        this.list = list;
        this.watch = watch;
        var index = 0;
        foreach (var drawn in list.Pieces)
        {
            if (Describe(drawn, index++) is not { } piece)
                continue;

            pieces.Add(piece);
            if (IsFlyingNumber(piece))
            {
                var vertices = list.Vertices.Slice(drawn.FirstVertex, drawn.VertexCount);
                numbers.Add(piece.Node.Get<TextEffect>()!, TextOf(piece), vertices, drawn.Clip);
            }
        }

        numbers.AddUnseen(watch.Numbers.All);
    }

    public static IEnumerable<string> Faults(DrawList list, PanelWatch watch) => Inspect(list, watch).Faults;

    /// <summary>
    /// The faults of a picture, and apart from them the piles of damage numbers crowded beyond their scatter, which no
    /// place in it could have kept apart.
    /// </summary>
    public static (List<string> Faults, List<string> Crowded) Inspect(DrawList list, PanelWatch watch)
    {
        var inspector = new LayerInspector(list, watch);
        var (numberFaults, crowded) = inspector.numbers.Judge();
        var faults = inspector.WorldOverHud()
            .Concat(inspector.TextsOverTexts())
            .Concat(numberFaults)
            .Concat(inspector.PanelsUnderOlderOnes())
            .Concat(inspector.HolesInDimLayers())
            .Distinct()
            .ToList();
        return (faults, crowded);
    }

    IEnumerable<string> WorldOverHud() =>
        from hud in pieces
        where IsHud(hud) && hud.Alpha >= Seen
        from world in pieces
        where world.Index > hud.Index && world.Layer == DrawLayer.World && world.Alpha >= Seen
            && Overlap(hud, world) >= LeastOverlap
        select $"the world's {world.Node} lies over the HUD's {hud.Node}";

    IEnumerable<string> TextsOverTexts()
    {
        var texts = pieces.FindAll(piece => piece.Glyphs.Count > 0);
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var (under, over) = (texts[i], texts[j]);
                if (under.Source == over.Source || InWorld(under) != InWorld(over))
                    continue;

                // Damage numbers in flight are weighed by themselves, against the places that their scatter offers.
                if (IsFlyingNumber(under) && IsFlyingNumber(over))
                    continue;

                // Texts that stand on one plate both lie over it.
                var plate = PlateOf(over) is { } own && !under.Node.IsAtOrBelow(own.Node) ? own : null;
                if (FirstOverlap(under, over, plate) is { } place && !IsHiddenBetween(place, under, over, plate))
                    yield return $"\"{TextOf(over)}\" in {over.Node} covers \"{TextOf(under)}\" in {under.Node}";
            }
        }
    }

    IEnumerable<string> PanelsUnderOlderOnes()
    {
        var ui = pieces.FindAll(piece => piece.Layer == DrawLayer.CanvasOverWorld && piece.Alpha >= Seen);
        for (var i = 0; i < ui.Count; i++)
        {
            for (var j = i + 1; j < ui.Count; j++)
            {
                var (under, over) = (ui[i], ui[j]);
                if (Overlap(under, over) < LeastOverlap)
                    continue;

                if (Branches(under.Node, over.Node) is var (younger, older)
                    && OpenedAt(younger) > OpenedAt(older) && !IsFurniture(older) && !IsFurniture(younger))
                    yield return $"{Latest(younger)}, which opened later, lies under {older[0]}";

                // A control is never to be covered by what stood there when its panel opened, however that is ordered.
                else if (IsControl(under)
                    && Branches(under.Node, over.Node, acrossCanvases: true) is ([_, ..] mine, [_, ..] theirs)
                    && OpenedAt(mine) >= OpenedAt(theirs) && !IsDimLayer(over))
                    yield return $"{under.Node}, a control of {mine[0]}, lies under {theirs[0]}";
            }
        }
    }

    IEnumerable<string> HolesInDimLayers()
    {
        foreach (var dim in pieces.Where(IsDimLayer))
        {
            // The panel that the dim layer belongs to stands over it, with all its content.
            var panel = ChainOf(dim.Node) is [.., var innermost] ? innermost : dim.Node;
            foreach (var over in pieces)
            {
                if (over.Index <= dim.Index || over.Node.IsAtOrBelow(panel) || over.Alpha < Seen && !over.Additive)
                    continue;
                if (Overlap(dim, over) < LeastOverlap)
                    continue;

                // What opened after the dimmed panel may stand over it, as a notice does, and so may a canvas of a higher
                // order or the standing part of one, such as the ore strip.
                var (mine, theirs) = Branches(over.Node, dim.Node);
                if (mine.Length == 0 || OpenedAt(mine) > OpenedAt(theirs) || IsFurniture(mine))
                    continue;
                yield return $"{over.Node} stays bright over the dim layer {dim.Node}";
            }

            // One that covers most of the screen is meant to cover all of it, and so is one of a fixed size that covers most
            // of what its canvas was laid out for: that size fits the screen at one aspect only.
            var fixedSize = dim.Node.AnchorMin == dim.Node.AnchorMax;
            if (Area(dim.Bounds) < MostOfTheScreen
                * (fixedSize ? LaidOutArea(dim) : Area(Rect.Between(Vector2.Zero, Screen.Size))))
                continue;
            foreach (var under in pieces)
            {
                if (under.Index < dim.Index && under.Alpha >= Seen && Outside(under.Bounds, dim.Bounds) >= LeastOverlap)
                    yield return $"{under.Node} stays bright beside the dim layer {dim.Node}, which falls short of the screen";
            }
        }
    }

    /// <summary>How much of a rectangle lies on the screen but outside another.</summary>
    static float Outside(Rect rect, Rect cover)
    {
        var seen = rect.Intersection(Rect.Between(Vector2.Zero, Screen.Size));
        var hidden = seen.Intersection(cover);
        return (seen is { Width: > 0, Height: > 0 } ? Area(seen) : 0)
            - (hidden is { Width: > 0, Height: > 0 } ? Area(hidden) : 0);
    }

    static bool IsControl(Piece piece) => piece.Node.Get<UiControl>() is { IsLive: true, Interactable: true };

    bool IsDimLayer(Piece piece)
    {
        if (piece.Source is not UiImage { Sprite: null } || piece.Alpha is < DimAlpha or > SolidAlpha)
            return false;

        return Area(piece.Bounds) >= DimShare * LaidOutArea(piece) && piece.Luma <= DimLuma;
    }

    /// <summary>
    /// The screen's area in pixels, or that of the part of it which the piece's canvas was laid out for, if smaller: a
    /// backdrop sized to the reference rather than stretched leaves bands at another aspect, and is still a dim layer.
    /// </summary>
    static float LaidOutArea(Piece piece)
    {
        var canvas = piece.Node.GetAbove<UiCanvas>();
        while (canvas is { IsRoot: false })
            canvas = canvas.Owner.Parent?.GetAbove<UiCanvas>();

        var screen = Screen.Size;
        if (canvas is null)
            return Area(Rect.Between(Vector2.Zero, screen));

        var laidOut = Vector2.Min(canvas.ReferenceSize * canvas.ScaleFactor, screen);
        return laidOut.X * laidOut.Y;
    }

    /// <summary>Whether an opaque graphic drawn between two texts, other than the upper
    /// one's plate, hides where they meet.</summary>
    bool IsHiddenBetween(Rect place, Piece under, Piece over, Piece? plate) => pieces.Exists(cover =>
        cover.Index > under.Index && cover.Index < over.Index && cover != plate && cover.Layer != DrawLayer.World
        && cover.Glyphs.Count == 0 && cover.Alpha >= Opaque && !cover.Additive
        && cover.Bounds.Contains(place.Min) && cover.Bounds.Contains(place.Max));

    /// <summary>
    /// The small opaque box that a text stands on, drawn by its parent: a label on a plate covers what lies under the
    /// plate as much as under its letters. A panel is no plate, however; it hides what it covers.
    /// </summary>
    Piece? PlateOf(Piece text) => text.Node.Parent is { } parent
        ? pieces.Find(piece => piece.Index < text.Index && piece.Node == parent && piece.Glyphs.Count == 0
            && piece.Alpha >= Opaque && !piece.Additive && piece.Bounds.Overlaps(text.Bounds)
            && Area(piece.Bounds) <= PlateSize * Area(text.Bounds))
        : null;

    /// <summary>Where the letters of one text meet the letters or the plate of a later one.</summary>
    static Rect? FirstOverlap(Piece under, Piece over, Piece? plate)
    {
        var reach = plate is null ? over.Bounds : over.Bounds.Union(plate.Bounds);
        foreach (var low in under.Glyphs)
        {
            if (!low.Overlaps(reach))
                continue;

            if (plate is not null && low.Intersection(plate.Bounds) is { Width: > 0, Height: > 0 } onPlate)
                return onPlate;
            foreach (var high in over.Glyphs)
            {
                if (low.Intersection(high) is { Width: > 0, Height: > 0 } both
                    && Area(both) >= GlyphOverlap * MathF.Min(Area(low), Area(high)))
                    return both;
            }
        }

        return null;
    }

    /// <summary>
    /// Where two graphics part in the tree of panels: the panels of each that the other lies outside, outermost first.
    /// Both are empty when one lies inside the other's innermost panel, or when either is in no panel that the watch has seen.
    /// </summary>
    (SceneObject[] First, SceneObject[] Second) Branches(SceneObject first, SceneObject second, bool acrossCanvases = false)
    {
        var (a, b) = (ChainOf(first), ChainOf(second));
        var shared = 0;
        while (shared < a.Length && shared < b.Length && a[shared] == b[shared])
            shared++;

        // Canvases, nested ones too, lie in their sort order whenever they opened; only what one canvas holds is compared.
        var parted = shared > 0 && shared < a.Length && shared < b.Length;
        return parted && (acrossCanvases || !a[shared].Has<UiCanvas>() && !b[shared].Has<UiCanvas>())
            ? (a[shared..], b[shared..])
            : ([], []);
    }

    /// <summary>
    /// Whether a branch is a canvas's standing part, such as the HUD or the ore strip, which opened with the canvas and is
    /// meant to lie over the panels that open under it. Only panels that opened after their canvas are compared.
    /// </summary>
    bool IsFurniture(SceneObject[] branch) => branch.Length > 0 && ChainOf(branch[0]) is [var canvas, ..]
        && watch.OpenedAt(branch[0]) <= watch.OpenedAt(canvas);

    /// <summary>When the latest of a branch's panels opened; an empty branch, which
    /// does not part, never compares later.</summary>
    int OpenedAt(SceneObject[] branch) =>
        branch.Length == 0 ? int.MinValue : branch.Max(panel => watch.OpenedAt(panel) ?? int.MinValue);

    SceneObject Latest(SceneObject[] branch) => branch.MaxBy(panel => watch.OpenedAt(panel) ?? int.MinValue)!;

    /// <summary>The panels that hold a node, outermost first.</summary>
    SceneObject[] ChainOf(SceneObject node)
    {
        if (chains.TryGetValue(node, out var known))
            return known;

        var chain = new List<SceneObject>();
        for (var at = node; at is not null; at = at.Parent)
        {
            if (watch.OpenedAt(at) is not null)
                chain.Add(at);
        }

        chain.Reverse();
        return chains[node] = [.. chain];
    }

    static bool IsFlyingNumber(Piece piece) => piece.Node.Get<TextEffect>() is { damageMotion: true };

    /// <summary>
    /// A graphic of a canvas, which lies over the world whatever its order among the world's visuals: all but the monsters'
    /// life bars, whose canvas is placed among them so that the floating texts read over the bars.
    /// </summary>
    static bool IsHud(Piece piece) => piece.Layer == DrawLayer.CanvasOverWorld
        || piece.Layer == DrawLayer.CanvasInWorld && piece.Node.GetAbove<BottomEffectCanvas>() is null;

    /// <summary>The HUD lies over the world, texts and all, so only texts of one of the two are compared.</summary>
    static bool InWorld(Piece piece) => piece.Layer != DrawLayer.CanvasOverWorld;

    static float Overlap(Piece a, Piece b) =>
        a.Bounds.Intersection(b.Bounds) is { Width: > 0, Height: > 0 } both ? Area(both) : 0;

    static float Area(Rect rect) => rect.Width * rect.Height;

    static string TextOf(Piece piece) => (piece.Source switch
    {
        UiText label => label.Text,
        TextVisual visual => visual.Text,
        _ => "",
    }).ReplaceLineEndings(" ");

    Piece? Describe(DrawnPiece drawn, int index)
    {
        var vertices = list.Vertices.Slice(drawn.FirstVertex, drawn.VertexCount);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        float alpha = 0, light = 0, luma = 0;
        foreach (var vertex in vertices)
        {
            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            var (r, g, b, a) = Channels(vertex.Rgba);
            alpha = MathF.Max(alpha, a);
            light = MathF.Max(light, MathF.Max(r, MathF.Max(g, b)));
            luma = MathF.Max(luma, a > 0 ? (0.299f * r + 0.587f * g + 0.114f * b) / a : 0);
        }

        var bounds = Rect.Between(min, max).Intersection(drawn.Clip);
        if (bounds is not { Width: > 0, Height: > 0 } || alpha <= 0 && light <= 0)
            return null;

        var isText = drawn.Source is UiText or TextVisual;
        var glyphs = isText ? GlyphsOf(vertices, drawn.Clip) : [];
        return new(index, drawn.Source, drawn.Layer, bounds, alpha, Additive: alpha <= 0, luma, glyphs);
    }

    static List<Rect> GlyphsOf(ReadOnlySpan<Vertex> vertices, Rect clip)
    {
        var glyphs = new List<Rect>();
        for (var quad = 0; quad + 3 < vertices.Length; quad += 4)
        {
            if (Channels(vertices[quad].Rgba).A < Seen)
                continue;

            var box = Rect.Between(
                Vector2.Min(vertices[quad].Position, vertices[quad + 2].Position),
                Vector2.Max(vertices[quad].Position, vertices[quad + 2].Position));
            var ink = box.Grown(-GlyphPadding * MathF.Min(box.Width, box.Height)).Intersection(clip);
            if (ink is { Width: > 0, Height: > 0 })
                glyphs.Add(ink);
        }

        return glyphs;
    }

    static (float R, float G, float B, float A) Channels(uint rgba) =>
        ((rgba & 0xFF) / 255f, (rgba >> 8 & 0xFF) / 255f, (rgba >> 16 & 0xFF) / 255f, (rgba >> 24) / 255f);

    sealed record Piece(
        int Index, Component Source, DrawLayer Layer, Rect Bounds, float Alpha, bool Additive, float Luma, List<Rect> Glyphs)
    {
        public SceneObject Node => Source.Owner;
    }
}
