/*
 * Draws the supply crate from flat plates in crate units, with x = 0 in the middle and y = 0 at
 * the ground. Draw serves both the card, where Build fits a closed crate into the rect, and
 * SupplyCrateWorld, which passes a changing opening. Parts are painted from back to front, so
 * their order matters: the lid comes last and covers the top of the body and side posts.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>The crate on a supply card, and the drawing that it shares with the crate in the world.</summary>
public sealed class SupplyCrateGraphic : UiShape
{
    const float LidTravel = 44;

    public bool weapon;

    /// <summary>
    /// Amber for weapons and cyan for relics; SupplyPod takes its accent from here too, except for
    /// retrofits.
    /// </summary>
    public static Color Accent(bool weapon) => weapon ? new(1, 0.73f, 0.25f) : new(0.25f, 0.9f, 0.93f);

    /// <summary>Appends a crate that is 300 units wide and stands on its origin. Its lid opens from 0 to 1.</summary>
    public static void Draw(Mesh mesh, Vector2 origin, float scale, bool weapon, float opening)
    {
        var paint = new PlatePainter(mesh, origin, scale);
        var accent = Accent(weapon);
        DrawBody(paint);
        DrawSide(paint, -1, accent);
        DrawSide(paint, 1, accent);
        DrawEmblem(paint, weapon, accent);
        DrawLights(paint, accent);
        DrawLid(paint, opening, accent);
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        // The tighter side decides. A rect of 150 by 260 gives a scale of 0.5 and an origin 60
        // below the centre; the closed crate, 237 units high, then reaches 58.5 above it and looks
        // centred.
        var scale = MathF.Min(rect.Width / 300, rect.Height / 260);
        Draw(mesh, rect.Center - new Vector2(0, 120 * scale), scale, weapon, opening: 0);
    }

    static void DrawBody(PlatePainter paint)
    {
        paint.Plate(-135, 0, 70, 26, 7, Palette.Waves.SupplyCrateGraphicDark);
        paint.Plate(65, 0, 70, 26, 7, Palette.Waves.SupplyCrateGraphicDark);
        paint.Plate(-142, 15, 284, 194, 22, Palette.Waves.SupplyCrateGraphicDark);
        paint.Plate(-134, 23, 268, 180, 17, Palette.Waves.SupplyCrateGraphicSteel);
        paint.Plate(-125, 33, 250, 163, 13, Palette.Waves.SupplyCrateGraphicPale);
        paint.Plate(-119, 36, 238, 151, 10, Palette.Waves.SupplyCrateGraphicDeep);
        paint.Plate(-105, 49, 210, 118, 9, Palette.Waves.SupplyCrateGraphicMid);
    }

    static void DrawSide(PlatePainter paint, int side, Color accent)
    {
        // Side is -1 or 1 and mirrors the post's centre, not the plates around it: the bright
        // strip lies on the left of both posts, as if lit from one direction.
        var post = 107 * side;
        paint.Plate(post - 19, 36, 38, 157, 8, Palette.Waves.SupplyCrateGraphicDark);
        // Multiplying the colour scales its alpha too, so full opacity is restored.
        paint.Plate(post - 13, 42, 26, 149, 5, (accent * 0.8f).WithAlpha(1));
        paint.Plate(post - 11, 48, 7, 136, 2, accent);

        foreach (var bolt in (ReadOnlySpan<int>)[54, 167])
        {
            paint.Plate(post - 7, bolt, 14, 14, 5, Palette.Waves.SupplyCrateGraphicDark);
            paint.Plate(post - 3, bolt + 6, 6, 5, 1, Palette.Waves.SupplyCrateGraphicPale);
        }

        foreach (var vent in (ReadOnlySpan<int>)[76, 91, 106])
            paint.Plate(68 * side - 13, vent, 26, 6, 2, Palette.Waves.SupplyCrateGraphicDark);
    }

    static void DrawEmblem(PlatePainter paint, bool weapon, Color accent)
    {
        paint.Plate(-47, 69, 94, 91, 18, Palette.Waves.SupplyCrateGraphicDark);
        paint.Plate(-40, 76, 80, 78, 14, accent);
        // Leaves a rim of the accent 6 units wide around the well.
        paint.Plate(-34, 82, 68, 66, 10, Palette.Waves.SupplyCrateGraphicWell);
        if (weapon)
            DrawGun(paint, accent);
        else
            DrawGem(paint);
    }

    static void DrawGun(PlatePainter paint, Color accent)
    {
        paint.Plate(-23, 117, 47, 14, 3, new(1, 0.88f, 0.57f));
        paint.Plate(-24, 97, 13, 27, 2, accent);
        paint.Plate(17, 113, 11, 22, 2, Palette.Waves.SupplyCrateGraphicPale);
        paint.Plate(-10, 105, 15, 5, 1, accent);
    }

    static void DrawGem(PlatePainter paint)
    {
        Vector2 top = new(0, 143), right = new(24, 117), bottom = new(0, 88), left = new(-24, 117), front = new(6, 117);
        // The whole diamond goes down first, and the next two polygons paint facets over it.
        paint.Poly(new(0.48f, 1, 1), top, right, bottom, left);
        paint.Poly(new(0.08f, 0.57f, 0.69f), top, right, bottom, front);
        paint.Poly(Color.White, top, front, left);
    }

    static void DrawLights(PlatePainter paint, Color accent)
    {
        paint.Plate(-70, 39, 140, 14, 4, Palette.Waves.SupplyCrateGraphicDark);
        // Lights 14 wide at a pitch of 22 span from -29 to 29, which centres the row.
        foreach (var x in (ReadOnlySpan<int>)[-29, -7, 15])
            paint.Plate(x, 43, 14, 5, 1, accent);
    }

    static void DrawLid(PlatePainter paint, float opening, Color accent)
    {
        // Moves the lid and latch together. Closed, the lid starts at 182 and overlaps the body's
        // top at 209; fully open it starts at 226, leaving a gap of 17.
        var lift = opening * LidTravel;
        // The light from inside grows and brightens with the opening. It is painted before the
        // lid, so that the lid hides what reaches behind it.
        if (opening > 0)
            paint.Plate(-111, 185, 222, 0.4f * lift + 13, 5, accent.WithAlpha(0.65f * opening));

        paint.Plate(-150, lift + 182, 300, 55, 13, Palette.Waves.SupplyCrateGraphicDark);
        paint.Plate(-142, lift + 190, 284, 40, 9, accent);
        paint.Plate(-134, lift + 217, 268, 8, 3, Color.Lerp(accent, Color.White, 0.5f));
        paint.Plate(-136, lift + 192, 272, 9, 2, Color.Lerp(Palette.Waves.SupplyCrateGraphicDark, accent, 0.5f));
        DrawLatch(paint, lift, accent);
    }

    static void DrawLatch(PlatePainter paint, float lift, Color accent)
    {
        paint.Plate(-24, lift + 178, 48, 53, 6, Palette.Waves.SupplyCrateGraphicDark);
        paint.Plate(-17, lift + 184, 34, 40, 4, Palette.Waves.SupplyCrateGraphicPale);
        paint.Plate(-9, lift + 191, 18, 20, 3, accent);
    }
}
