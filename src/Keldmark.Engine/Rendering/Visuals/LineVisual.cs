namespace Keldmark.Engine.Rendering;

/// <summary>A ribbon through points, blending from its start width and colour to its end ones. Widths are world units.</summary>
public class LineVisual : Visual
{
    const float SharpestMitre = 0.5f;

    // Lines are drawn on more than one thread at once, each with its own ribbon and points.
    [ThreadStatic] static Mesh? ribbonOfThread;

    // The points where they are drawn, each placed once.
    [ThreadStatic] static List<Vector2>? placedOfThread;

    static Mesh ribbon => ribbonOfThread ??= new();

    static List<Vector2> placed => placedOfThread ??= [];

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

    // A kind that draws in its own way says for itself whether it may.
    protected internal override bool DrawsOffMainThread =>
        GetType() == typeof(LineVisual) || GetType() == typeof(TrailVisual);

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

        ribbon.Clear();
        var toWorld = WorldSpace ? Matrix3x2.Identity : Owner.DrawMatrix;
        placed.Clear();
        foreach (var point in Points)
            placed.Add(Vector2.Transform(point, toWorld));

        var last = Loop ? Points.Count : Points.Count - 1;
        var before = (PointAt(0) - PointAt(-1)).Normalized();
        for (var i = 0; i <= last; i++)
            before = AddRung(i, (float)i / last, before);
        list.Triangles(ribbon);
    }

    /// <param name="before">The direction from the rung before.</param>
    /// <returns>The direction to the next rung, which is that one's <paramref name="before"/>.</returns>
    Vector2 AddRung(int i, float t, Vector2 before)
    {
        var point = PointAt(i);
        var after = (PointAt(i + 1) - point).Normalized();
        var along = (before + after).Normalized();
        var halfWidth = Calc.Lerp(StartWidth, EndWidth, t) / 2;
        var mitre = MathF.Max(SharpestMitre, MathF.Max(Vector2.Dot(along, before), Vector2.Dot(along, after)));
        var side = along.Perpendicular() * (halfWidth / mitre);
        var color = Color.Lerp(StartColor, EndColor, t);
        var hasCap = RoundCaps && !Loop;

        if (hasCap && i == 0)
            AddCap(point, along.Heading() + 90, halfWidth, color);
        var left = ribbon.Add(point + side, color);
        ribbon.Add(point - side, color);
        if (i > 0)
            ribbon.Quad(left - 2, left - 1, left + 1, left);
        if (hasCap && i == Points.Count - 1)
            AddCap(point, along.Heading() - 90, halfWidth, color);
        return after;
    }

    static void AddCap(Vector2 point, float fromDegrees, float radius, Color color) =>
        ribbon.Ring(point, radius / 2, radius, color, segments: 6, fromDegrees, sweep: 180);

    Vector2 PointAt(int i) => placed[Loop ? (i + placed.Count) % placed.Count : Math.Clamp(i, 0, placed.Count - 1)];
}
