/*
 * Draws a weapon's damage type as strokes, on a child of the image it replaces. Apply finds or
 * creates that child, picks its colour from the image's and switches the image off. Build then
 * chooses a drawing by kind and passes it a Pen, which turns glyph units into mesh lines, so the
 * shapes scale with the rectangle.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>A line-drawn symbol of a damage family, shown in place of an image's sprite.</summary>
public sealed class WeaponTypeGlyph : UiShape
{
    const string ObjectName = "Weapon type glyph";
    const float DarkestLitImage = 0.1f;

    public Bullet.BulletType kind;

    public static void Apply(UiImage? image, Bullet.BulletType kind)
    {
        if (!image.Exists())
            return;

        // Reusing the named child makes repeated calls on one image update a single glyph.
        var glyph = (image.Owner.Child(ObjectName) ?? image.Owner.AddChild(ObjectName)).Stretch().GetOrAdd<WeaponTypeGlyph>();
        // The image's colour must be set before Apply is called. Black gives 0 and so the
        // silhouette colour, while white gives 1 and so the accent.
        var luminance = 0.299f * image.Color.R + 0.587f * image.Color.G + 0.114f * image.Color.B;
        glyph.kind = kind;
        glyph.Color = luminance < DarkestLitImage ? Palette.Waves.WeaponTypeGlyphSilhouette : ReportUITheme.Accent;
        glyph.CatchesPointer = false;
        // Only the image component is disabled, not its object, so the glyph on the child can
        // still be drawn.
        image.Enabled = false;
        glyph.Redraw();
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        var side = MathF.Min(rect.Width, rect.Height);
        // One glyph unit is a little under half the shorter side. At 100 the unit is 46 and the
        // stroke 5.5; at 20 the stroke would be 1.1, so the minimum of 1.2 applies.
        var pen = new Pen(mesh, rect.Center, 0.46f * side, MathF.Max(0.055f * side, 1.2f), Color);
        Action<Pen> draw = kind switch
        {
            Bullet.BulletType.Bullet => Cartridge,
            Bullet.BulletType.Energy => Lightning,
            Bullet.BulletType.Mechanical => Gear,
            Bullet.BulletType.BioChamical => Molecule,
            _ => Burst,
        };
        draw(pen);
    }

    static void Cartridge(Pen pen)
    {
        pen.Path(new(-0.25f, -0.7f), new(-0.25f, 0.35f), new(0, 0.72f), new(0.25f, 0.35f), new(0.25f, -0.7f), new(-0.25f, -0.7f));
        pen.Path(new(-0.25f, -0.4f), new(0.25f, -0.4f));
    }

    static void Lightning(Pen pen) => pen.Path(new(0.25f, 0.8f), new(-0.4f, -0.05f), new(0.4f, 0.05f), new(-0.25f, -0.8f));

    static void Gear(Pen pen)
    {
        pen.Ring(Vector2.Zero, 0.46f, 12);
        pen.Ring(Vector2.Zero, 0.15f, 10);
        // The teeth begin at 0.43, just inside the rim at 0.46, so that no gap shows between them.
        for (var i = 0; i < 8; i++)
            pen.Ray(45 * i, 0.43f, 0.72f);
    }

    static void Molecule(Pen pen)
    {
        pen.Ring(Vector2.Zero, 0.17f, 10);
        for (var i = 0; i < 3; i++)
        {
            // The three arms point to 90, 210 and 330 degrees. Each ends at 0.38, inside the outer
            // ring, whose near edge is at 0.5 - 0.22 = 0.28.
            var degrees = 120 * i + 90;
            pen.Ray(degrees, 0.15f, 0.38f);
            pen.Ring(Calc.Direction(degrees) * 0.5f, 0.22f, 12);
        }
    }

    static void Burst(Pen pen)
    {
        pen.Ring(Vector2.Zero, 0.2f, 8);
        // Even rays are the long ones, so the four along the axes stand out from the diagonals.
        for (var i = 0; i < 8; i++)
            pen.Ray(45 * i, 0.35f, i % 2 == 0 ? 0.78f : 0.6f);
    }

    /// <summary>Draws strokes that are given in glyph units around the centre.</summary>
    readonly record struct Pen(Mesh Mesh, Vector2 Origin, float Unit, float Thickness, Color Color)
    {
        /// <summary>
        /// Neighbouring points are joined and the path is not closed: a closed shape must repeat
        /// its first point, as Cartridge does. Fewer than two points draw nothing.
        /// </summary>
        public void Path(params ReadOnlySpan<Vector2> points)
        {
            for (var i = 1; i < points.Length; i++)
                Mesh.Line(Origin + points[i - 1] * Unit, Origin + points[i] * Unit, Thickness, Color);
        }

        public void Ray(float degrees, float from, float to) =>
            Path(Calc.Direction(degrees) * from, Calc.Direction(degrees) * to);

        public void Ring(Vector2 center, float radius, int steps)
        {
            // The last stroke ends at 360 degrees, where the first began, so the ring closes.
            var step = 360f / steps;
            for (var i = 0; i < steps; i++)
                Path(center + Calc.Direction(step * i) * radius, center + Calc.Direction(step * (i + 1)) * radius);
        }
    }
}
