using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>A small line chart of one figure over all the waves of a run.</summary>
public sealed class WaveHistoryGraph : UiShape
{
    const int GridGaps = 4;
    const int MostPoints = 1500;
    const int MostDots = 60;
    const float Headroom = 6;
    const float DotSize = 4;

    public List<double[]> samples = [];
    public int metric;

    /// <summary>The value at the top of a chart; never zero.</summary>
    public static double TopOf(List<double[]> rows, int metric) => rows.Select(row => row[metric]).Append(1).Max();

    protected override void Build(Mesh mesh, Rect rect)
    {
        for (var line = 0; line <= GridGaps; line++)
        {
            var y = rect.Bottom + rect.Height * line / GridGaps;
            mesh.Line(new(rect.Left, y), new(rect.Right, y), 1, Palette.Waves.WaveHistoryGraphGrid);
        }

        var points = Plot(rect);
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                mesh.Line(points[i - 1], points[i], 2.5f, Color);
            if (points.Count <= MostDots || i == points.Count - 1)
                mesh.Box(Rect.Around(points[i], new(DotSize)), Color);
        }
    }

    // A history that is too long to draw is sampled evenly.
    List<Vector2> Plot(Rect rect)
    {
        var top = TopOf(samples, metric);
        var last = Math.Min(samples.Count, MostPoints) - 1;
        var points = new List<Vector2>();
        for (var i = 0; i <= last; i++)
        {
            var index = last == 0 ? 0 : (int)Math.Round((samples.Count - 1d) * i / last);
            var x = last == 0 ? rect.Width / 2 : rect.Width * i / last;
            points.Add(rect.Min + new Vector2(x, (rect.Height - Headroom) * (float)(samples[index][metric] / top)));
        }

        return points;
    }
}
