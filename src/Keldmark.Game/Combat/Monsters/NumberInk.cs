using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>
/// The ink of a damage number at every moment of its life, letter by letter as it is drawn: each letter's picture turned
/// with the number's tilt, its box taken from two opposite corners, less the smoothing at its sides, and with the four
/// copies of its dark edge while they are still seen. The letters are measured once for each number, at the size that it
/// keeps over most of its life. Nothing here allocates.
/// </summary>
static class NumberInk
{
    /// <summary>A number is compared with others at every sixtieth of a second of its life: at every frame.</summary>
    public const float MomentStep = 1 / 60f;

    /// <summary>More moments than the longest life, a critical number's, has.</summary>
    public const int MostMoments = 48;

    /// <summary>A number of more letters is measured by its first ones.</summary>
    const int MostLetters = 8;

    // The part of a letter's picture at each side, of its smaller extent, that is the smoothing of its edge and not ink.
    const float Padding = 0.2f;

    // A letter fainter than this is not read any more. The four copies of the dark edge fade with the cube of the alpha.
    const float Faded = 0.3f;

    // How far a number's tilt can widen its letters' boxes, for each unit of their height.
    const float MostTilt = 0.1f;

    static readonly Rect[] letters = new Rect[MostLetters];
    static int letterCount;
    static float edgeOffset, edgeAlpha;

    /// <summary>The screen's pixels to a world unit when the measured number started.</summary>
    public static float PixelsPerUnit { get; private set; } = 1;

    /// <summary>Square world units of the screen's pixel, for overlaps too small to see.</summary>
    public static float PixelArea => 1 / (PixelsPerUnit * PixelsPerUnit);

    /// <summary>Measures the letters of a number that has just begun its motion; the inks below are of this number.</summary>
    public static void Measure(TextEffect number)
    {
        PixelsPerUnit = Camera.Main.Exists() ? Camera.Main.PixelsPerUnit : 1;
        letterCount = number.textMesh.LetterAreas(PixelsPerUnit * number.DamageSize, letters);
        edgeOffset = number.textMesh.EdgeColor.A > 0 ? number.textMesh.EdgeOffset : 0;
        edgeAlpha = number.textMesh.EdgeColor.A;
    }

    /// <summary>How many moments of the measured number's life the comparisons look at, the first one its start.</summary>
    public static int Moments(TextEffect number) => Math.Min((int)(number.lastTime / MomentStep) + 1, MostMoments);

    /// <summary>
    /// How far the measured number's ink can reach from the place where it stands, at its largest and most tilted, along
    /// each axis.
    /// </summary>
    public static Vector2 Extent(float largestScale)
    {
        var most = Vector2.Zero;
        for (var i = 0; i < letterCount; i++)
            most = Vector2.Max(most, Vector2.Max(Vector2.Abs(letters[i].Min), Vector2.Abs(letters[i].Max)));

        most += new Vector2(edgeOffset);
        return largestScale * (most + MostTilt * new Vector2(most.Y, most.X));
    }

    /// <summary>
    /// Writes the measured number's ink at each of its moments into <paramref name="ink"/>, had it started at
    /// <paramref name="origin"/> and drifted by <paramref name="side"/>, as far as it is seen, and returns how many moments
    /// it is seen for and what all of them cover.
    /// </summary>
    public static (int Seen, Box Reach) Write(TextEffect number, Vector2 origin, float side, Span<Box> ink)
    {
        var (seen, reach) = (0, Box.Empty);
        for (var moments = Math.Min(Moments(number), ink.Length); seen < moments; seen++)
        {
            var (centre, scale, alpha) = number.DamageLookIn(seen * MomentStep, origin, side);
            if (alpha < Faded)
                break;

            var tilt = number.DamageTiltIn(seen * MomentStep, side) * Calc.DegToRad;
            var (sin, cos) = MathF.SinCos(tilt);
            var box = Letters(scale * cos, scale * sin);
            if (edgeAlpha * alpha * alpha * alpha >= Faded)
                box = box.Grown(scale * edgeOffset * (MathF.Abs(cos) + MathF.Abs(sin)));

            ink[seen] = box.Moved(centre);
            reach = reach.Union(ink[seen]);
        }

        return (seen, reach);
    }

    /// <summary>The boxes of the letters turned and scaled, around the number's place.</summary>
    static Box Letters(float cos, float sin)
    {
        var all = Box.Empty;
        for (var i = 0; i < letterCount; i++)
        {
            var (a, b) = (Turned(letters[i].Min, cos, sin), Turned(letters[i].Max, cos, sin));
            var (low, high) = (Vector2.Min(a, b), Vector2.Max(a, b));
            var smoothing = Padding * MathF.Min(high.X - low.X, high.Y - low.Y);
            all = all.Union(new(low.X + smoothing, low.Y + smoothing, high.X - smoothing, high.Y - smoothing));
        }

        return all;
    }

    static Vector2 Turned(Vector2 point, float cos, float sin) =>
        new(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);

    /// <summary>A box by its sides, cheaper to compare than a rectangle by its corner and size.</summary>
    public readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static readonly Box Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

        public float Width => Right - Left;
        public float Height => Top - Bottom;

        public Box Union(Box other) => new(
            MathF.Min(Left, other.Left), MathF.Min(Bottom, other.Bottom),
            MathF.Max(Right, other.Right), MathF.Max(Top, other.Top));

        public Box Grown(float margin) => new(Left - margin, Bottom - margin, Right + margin, Top + margin);

        public Box Moved(Vector2 by) => new(Left + by.X, Bottom + by.Y, Right + by.X, Top + by.Y);

        public bool Overlaps(Box other) =>
            other.Right >= Left && other.Left <= Right && other.Top >= Bottom && other.Bottom <= Top;
    }
}
