using Keldmark4.Combat;

namespace Keldmark4.Hud;

/// <summary>The base's life as a row of segments, two life points to a segment while they fit.</summary>
public sealed class SegmentedHealthGraphic : UiShape
{
    const float LifePerSegment = 2;
    const float LifeWithoutBase = 10;
    const int MostSegments = 4096;
    const float NarrowestPitch = 6;

    static readonly Color SlotColor = new(0.07f, 0.14f, 0.19f, 0.95f);
    static readonly Color TrailColor = new(1, 0.65f, 0.25f, 0.75f);
    static readonly Color EmptyColor = new(1, 0.28f, 0.22f);
    static readonly Color HealthyColor = new(0.2f, 0.88f, 0.69f);

    /// <summary>The life fraction of the live fill.</summary>
    public float current = -1;

    /// <summary>The life fraction of the trailing band.</summary>
    public float trail = -1;

    public int capacity = 2;
    public float maximum = LifeWithoutBase;

    /// <summary>Adds a rectangle to the mesh, unless it has no area.</summary>
    public static void Quad(Mesh mesh, Rect area, Color color)
    {
        if (area.Width > 0 && area.Height > 0)
            mesh.Box(area, color);
    }

    public void SetHealth(float value, float delayed)
    {
        var lifeMax = TheBase.instance.Exists() ? MathF.Max(TheBase.instance.lifeMax, 1) : LifeWithoutBase;
        if (Calc.Approximately(value, current) && Calc.Approximately(delayed, trail) && Calc.Approximately(lifeMax, maximum))
            return;

        capacity = (int)Calc.Clamp(MathF.Ceiling(lifeMax / LifePerSegment), 1, MostSegments);
        (maximum, current, trail) = (lifeMax, value, delayed);
        Redraw();
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        var count = Math.Min(capacity, Math.Max(Calc.FloorToInt(rect.Width / NarrowestPitch), 1));
        var lifePerSegment = capacity <= count ? LifePerSegment : maximum / count;
        var pitch = rect.Width / count;
        var gap = MathF.Min(pitch * 0.18f, 1.5f);
        var liveColor = Color.Lerp(EmptyColor, HealthyColor, 2 * current);

        for (var i = 0; i < count; i++)
        {
            var slot = new Rect(rect.X + i * pitch + gap / 2, rect.Y + 2, pitch - gap, rect.Height - 4);
            var lifeBefore = lifePerSegment * i;

            // The last segment may hold less life than the others.
            var share = MathF.Max(MathF.Min(lifePerSegment, maximum - lifeBefore), 0.001f);
            Quad(mesh, slot, SlotColor);
            Quad(mesh, LeftPart(slot, (maximum * trail - lifeBefore) / share), TrailColor);
            Quad(mesh, LeftPart(slot, (maximum * current - lifeBefore) / share), liveColor);
        }
    }

    static Rect LeftPart(Rect slot, float fraction) => slot with { Width = slot.Width * MathF.Min(fraction, 1) };
}
