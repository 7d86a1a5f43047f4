/*
 * Draws the coupon ticket as a mesh, in layers from back to front: a gold shape, a dark face 2
 * units smaller that leaves a gold rim, the stub and the shine. Build reads compact and shine when
 * it runs, so a change to either shows after a Redraw, which SetShine makes itself.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>A gold-edged ticket with a notch in each side. The full form has a tear-off stub.</summary>
public sealed class CouponTicketGraphic : UiShape
{
    const int Slices = 60;
    const float StubShare = 0.3f;
    const float PerforationStep = 13;
    const float ShineWidth = 20;

    public bool compact;

    /// <summary>Where the shine is, as a fraction of the width. Outside 0 to 1 there is none.</summary>
    public float shine = -1;

    public void SetShine(float fraction)
    {
        shine = fraction;
        Redraw();
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        DrawTicket(mesh, rect, top: new(1, 0.8f, 0.36f), bottom: new(0.62f, 0.37f, 0.12f));
        var innerTop = compact ? new Color(0.22f, 0.15f, 0.04f) : new(0.035f, 0.16f, 0.17f);
        DrawTicket(mesh, rect.Grown(-2), innerTop, bottom: new(0.02f, 0.07f, 0.09f));
        if (!compact)
            DrawStub(mesh, rect);
        if (shine is >= 0 and <= 1)
            DrawShine(mesh, rect);
    }

    /// <summary>
    /// Stacks 60 quads between 61 rungs from bottom to top. Neighbouring quads share a rung's two
    /// vertices, and the colour is blended by height.
    /// </summary>
    static void DrawTicket(Mesh mesh, Rect rect, Color top, Color bottom)
    {
        var corner = MathF.Min(0.15f * rect.Height, 12);
        var notch = MathF.Min(0.17f * rect.Height, 13);
        var lower = Rung(0);
        for (var i = 1; i <= Slices; i++)
        {
            var upper = Rung((float)i / Slices);
            mesh.Quad(lower.Left, lower.Right, upper.Right, upper.Left);
            lower = upper;
        }

        (int Left, int Right) Rung(float fraction)
        {
            var y = rect.Bottom + rect.Height * fraction;
            var inset = Inset(y, rect, notch, corner);
            var color = Color.Lerp(bottom, top, fraction);
            return (mesh.Add(new(rect.Left + inset, y), color), mesh.Add(new(rect.Right - inset, y), color));
        }
    }

    /// <summary>How far the notch or a rounded corner pulls the sides in at a height.</summary>
    static float Inset(float y, Rect rect, float notch, float corner)
    {
        // On a ticket 190 high the corner is 12 and the notch 13. The sides are pulled in by 12 at
        // the very top and bottom, by 0 once clear of both curves, and by 13 at mid-height.
        var fromEdge = MathF.Min(y - rect.Bottom, rect.Top - y);
        var cornerPart = fromEdge < corner ? corner - HalfChord(corner, corner - fromEdge) : 0;
        return MathF.Max(HalfChord(notch, y - rect.Center.Y), cornerPart);
    }

    /// <summary>
    /// Half the width of a circle at a distance from its centre. Beyond the radius the inner floor
    /// gives 0, where the root would be NaN.
    /// </summary>
    static float HalfChord(float radius, float offset) => MathF.Sqrt(MathF.Max(0, radius * radius - offset * offset));

    static void DrawStub(Mesh mesh, Rect rect)
    {
        var tearX = rect.Right - StubShare * rect.Width;
        // At width 700 the tear line is 210 from the right edge. The stub begins 12 past it and
        // ends 18 short of the edge, so it is 180 wide.
        var stub = new Rect(tearX + 12, rect.Bottom + 18, rect.Right - tearX - 30, rect.Height - 36);
        mesh.Box(stub, bottom: new(0.76f, 0.45f, 0.12f), top: new(0.98f, 0.72f, 0.26f));
        for (var y = rect.Bottom + 17; y < rect.Top - 17; y += PerforationStep)
            mesh.Box(new(tearX, y, 2, 6), new(0.85f, 0.66f, 0.31f, 0.6f));
    }

    void DrawShine(Mesh mesh, Rect rect)
    {
        // The band's centre runs from 20 inside the left edge to 20 inside the right one.
        var x = Calc.Lerp(rect.Left + ShineWidth, rect.Right - ShineWidth, shine) - ShineWidth / 2;
        mesh.Box(new(x, rect.Bottom + 14, ShineWidth, rect.Height - 28), Palette.Waves.CouponTicketGraphicShine.WithAlpha(0.16f),
            Palette.Waves.CouponTicketGraphicShine.WithAlpha(0));
    }
}
