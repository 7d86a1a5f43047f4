namespace Keldmark4.Title;

/// <summary>The drawn face of a filter button: a sheen, edge lines, three ticks and, when selected, a white frame.</summary>
public sealed class RelicFilterPlate : UiShape
{
    public Color accent = Color.White;
    public bool selected;

    public static void Quad(Mesh mesh, float x, float y, float width, float height, Color color) =>
        mesh.Quad(new Vector2(x, y), new(x, y + height), new(x + width, y + height), new(x + width, y), color);

    protected override void Build(Mesh mesh, Rect rect)
    {
        Quad(mesh, rect.Left + 12, 0, rect.Width - 24, rect.Height / 2 - 7, accent.WithAlpha(selected ? 0.22f : 0.12f));
        Quad(mesh, rect.Left + 16, rect.Top - 6, rect.Width - 32, 2, accent.WithAlpha(selected ? 1 : 0.5f));
        Quad(mesh, rect.Left + 16, rect.Bottom + 5, rect.Width - 32, 2, Color.Black.WithAlpha(0.5f));
        for (var tick = 0; tick < 3; tick++)
            Quad(mesh, rect.Right - 44 + 10 * tick, rect.Bottom + 9, 6, 3, accent.WithAlpha(selected ? 0.9f : 0.28f));
        if (!selected)
            return;

        Quad(mesh, rect.Left + 1, rect.Bottom + 10, 5, rect.Height - 20, Color.White);
        Quad(mesh, rect.Right - 5, rect.Bottom + 10, 4, rect.Height - 20, Color.White);
        Quad(mesh, rect.Left + 10, rect.Top - 3, rect.Width - 20, 3, Color.White);
        Quad(mesh, rect.Left + 10, rect.Bottom, rect.Width - 20, 3, Color.White);
    }
}
