namespace Keldmark.Engine.Rendering;

/// <summary>A ribbon through points, blending from its start width and colour to its end ones. Widths are world units.</summary>
public class LineVisual : Visual
{
    const float SharpestMitre = 0.5f;

    static readonly Mesh ribbon = new();

    // The points where they are drawn, each placed once.
    static readonly List<Vector2> placed = [];

    public List<Vector2> Points { get; } = [];

    /// <summary>Whether the points are world positions or local to the object.</summary>
    public bool WorldSpace { get; set; } = true;

    public bool Loop { get; set; }
    public bool RoundCaps { get; set; }
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    protected override bool IsInWorldSpace => true;

    public void SetWidth(float width) => StartWidth = EndWidth = width;

    public void SetColor(Color color) => StartColor = EndColor = color;

    public void SetPoints(params ReadOnlySpan<Vector2> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    protected override void Draw(DrawList list)
    {
        if (Points.Count < 2)
            return;

        var toWorld = WorldSpace ? Matrix3x2.Identity : Owner.DrawMatrix;
        placed.Clear();
        foreach (var point in Points)
            placed.Add(Vector2.Transform(point, toWorld));

        var last = Loop ? Points.Count : Points.Count - 1;
        var before = (PointAt(0) - PointAt(-1)).Normalized();
        if (RoundCaps && !Loop)
        {
            // A capped line goes through a mesh, whose caps come before its first rung and after its last.
            ribbon.Clear();
            for (var i = 0; i <= last; i++)
                before = AddRung(i, (float)i / last, before);
            list.Triangles(ribbon);
            return;
        }

        // Without caps the band goes straight into the list, with the same vertices in the same order.
        var band = list.Band(last + 1);
        var (uv, lastColor) = (list.Untextured, StartColor);
        var rgba = list.Packed(lastColor);
        ref readonly var toScreen = ref list.Placing;
        for (var i = 0; i <= last && 2 * i + 1 < band.Length; i++)
        {
            var (point, side, color, after) = Rung(i, (float)i / last, before);
            if (color != lastColor)
                (lastColor, rgba) = (color, list.Packed(color));
            band[2 * i] = new(Vector2.Transform(point + side, toScreen), rgba, uv);
            band[2 * i + 1] = new(Vector2.Transform(point - side, toScreen), rgba, uv);
            before = after;
        }
    }

    /// <param name="before">The direction from the rung before.</param>
    /// <returns>The rung's point, its half-width across the line and its colour, and the direction to the next rung,
    /// which is that one's <paramref name="before"/>.</returns>
    (Vector2 Point, Vector2 Side, Color Color, Vector2 After) Rung(int i, float t, Vector2 before)
    {
        var point = PointAt(i);
        var after = (PointAt(i + 1) - point).Normalized();
        var along = (before + after).Normalized();
        var halfWidth = Calc.Lerp(StartWidth, EndWidth, t) / 2;
        var mitre = MathF.Max(SharpestMitre, MathF.Max(Vector2.Dot(along, before), Vector2.Dot(along, after)));
        return (point, along.Perpendicular() * (halfWidth / mitre), Color.Lerp(StartColor, EndColor, t), after);
    }

    /// <param name="before">The direction from the rung before.</param>
    /// <returns>The direction to the next rung, which is that one's <paramref name="before"/>.</returns>
    Vector2 AddRung(int i, float t, Vector2 before)
    {
        var (point, side, color, after) = Rung(i, t, before);
        var halfWidth = Calc.Lerp(StartWidth, EndWidth, t) / 2;
        var along = (before + after).Normalized();
        if (i == 0)
            AddCap(point, along.Heading() + 90, halfWidth, color);
        var left = ribbon.Add(point + side, color);
        ribbon.Add(point - side, color);
        if (i > 0)
            ribbon.Quad(left - 2, left - 1, left + 1, left);
        if (i == Points.Count - 1)
            AddCap(point, along.Heading() - 90, halfWidth, color);
        return after;
    }

    static void AddCap(Vector2 point, float fromDegrees, float radius, Color color) =>
        ribbon.Ring(point, radius / 2, radius, color, segments: 6, fromDegrees, sweep: 180);

    Vector2 PointAt(int i) => placed[Loop ? (i + placed.Count) % placed.Count : Math.Clamp(i, 0, placed.Count - 1)];
}
