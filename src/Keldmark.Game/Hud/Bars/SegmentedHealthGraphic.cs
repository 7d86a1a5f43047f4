using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The base's life as a row of segments, two life points to a segment while they fit.</summary>
public sealed class SegmentedHealthGraphic : UiShape
{
    const float LifePerSegment = 2;
    const float LifeWithoutBase = 10;
    const int MostSegments = 4096;
    const float NarrowestPitch = 6;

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
        var liveColor = Color.Lerp(
            Palette.Hud.SegmentedHealthGraphicEmpty, Palette.Hud.SegmentedHealthGraphicHealthy, 2 * current);

        for (var i = 0; i < count; i++)
        {
            var slot = new Rect(rect.X + i * pitch + gap / 2, rect.Y + 2, pitch - gap, rect.Height - 4);
            var lifeBefore = lifePerSegment * i;

            // The last segment may hold less life than the others.
            var share = MathF.Max(MathF.Min(lifePerSegment, maximum - lifeBefore), 0.001f);
            Quad(mesh, slot, Palette.Hud.SegmentedHealthGraphicSlot);
            Quad(mesh, LeftPart(slot, (maximum * trail - lifeBefore) / share), Palette.Hud.SegmentedHealthGraphicTrail);
            Quad(mesh, LeftPart(slot, (maximum * current - lifeBefore) / share), liveColor);
        }
    }

    static Rect LeftPart(Rect slot, float fraction) => slot with { Width = slot.Width * MathF.Min(fraction, 1) };
}
