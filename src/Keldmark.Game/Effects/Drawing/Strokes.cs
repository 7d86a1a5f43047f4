namespace Keldmark4.Effects;

/// <summary>Ribbons along polylines, bright on the line and clear at <c>width</c> to each side.</summary>
public static class Strokes
{
    /// <summary>Keeps the tips of a pinched stroke about an eighth as wide as its middle.</summary>
    const float LeastSwell = 0.015f;

    public static void Stroke(this Mesh mesh, ReadOnlySpan<Vector2> points, float width, Color color, Taper taper = Taper.None)
    {
        var last = points.Length - 1;
        for (var k = 0; k <= last; k++)
        {
            var normal = (points[Math.Min(k + 1, last)] - points[Math.Max(k - 1, 0)]).Normalized().Perpendicular();
            var strength = taper is Taper.Fade or Taper.FadeAndNarrow ? 1 - (float)k / points.Length : 1;
            var breadth = taper switch
            {
                Taper.FadeAndNarrow => 0.25f + 0.75f * strength,
                Taper.Pinch => MathF.Sqrt(MathF.Max(MathF.Sin(MathF.PI * k / Math.Max(last, 1)), LeastSwell)),
                _ => 1,
            };
            mesh.RibbonRow(points[k], normal * (width * breadth), color.Faded(strength), join: k > 0);
        }
    }
}
