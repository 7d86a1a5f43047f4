using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>
/// Where in its scatter a damage number starts, and which way it drifts. Numbers fly fixed arcs, so one that starts beside
/// another of the same moment rises beside it all the way up, and the two read as one long number. A new number is compared
/// along the whole of its arc with the numbers in flight near it. It starts in the corner of its scatter that it drew if
/// that stays clear, or else at the first clear place of a grid, with one of a few drifts. Where none is clear, as when one
/// blast hits a pile of walkers, it starts exactly on a number of the same moment that shows the same figure, which reads
/// as that number; failing that, at the place that meets the others least. Nothing here allocates.
/// </summary>
static class DamageNumberLayout
{
    public const float Scatter = 0.15f;

    // The ink of a number at scale 1 and the font size below, with its dark edge: the step from character to character, one
    // character's width and height, and how much taller its tilt makes it for each unit of its width.
    const float CharacterStep = 0.285f;
    const float CharacterWidth = 0.25f;
    const float CharacterHeight = 0.38f;
    const float TiltPerWidth = 0.1f;
    const float MeasuredFontSize = 0.5f;

    // Numbers that share this much of their height stand on one line, and read as one number unless this share of their
    // height parts them.
    const float OneLine = 0.5f;
    const float WordGap = 0.25f;

    // Numbers on different lines may touch; one that covers this much of the other hides its figure.
    const float Covered = 0.25f;

    // A critical number at the top of its pop, and how high a number rises: as far as a number reaches from its scatter.
    const float LargestScale = 1.25f * 1.22f;
    const float Rise = 0.42f;

    // A number so faint is not read any more.
    const float Faded = 0.3f;

    // Numbers that start this many seconds apart rise side by side, and meeting one of them costs far more than crossing
    // the arc of an older one, which is higher up and slower.
    const float NearbyMoment = 0.1f;
    const float SideBySideWeight = 100;

    /// <summary>More than the text pool holds.</summary>
    const int MostInFlight = 256;

    // How many comparisons of two numbers' ink a frame may spend on finding places. A heavy wave, which hits many more
    // times in a frame than the pool has texts for, fills its crowd without a search once that is spent.
    const int ComparisonsInAFrame = 20_000;

    // The moments of a new number's life, in seconds, at which it is compared with the numbers in flight.
    static readonly float[] moments = [0, 0.04f, 0.08f, 0.12f, 0.18f, 0.25f, 0.33f, 0.42f, 0.5f];

    // The places tried, as shares of the scatter: the corners first, which lie furthest apart.
    static readonly Vector2[] places =
    [
        new(1, 1), new(-1, -1), new(-1, 1), new(1, -1), new(0, 1), new(0, -1), new(1, 0), new(-1, 0),
        new(0.5f, 1), new(-0.5f, -1), new(-0.5f, 1), new(0.5f, -1), new(1, 0.5f), new(-1, -0.5f), new(-1, 0.5f), new(1, -0.5f),
        new(0.5f, 0.5f), new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(0, 0.5f), new(0, -0.5f), new(0.5f, 0),
        new(-0.5f, 0), new(0, 0),
    ];

    static readonly TextEffect?[] flying = new TextEffect?[MostInFlight];
    static int flyingCount;

    static int comparisons, comparedInFrame;

    // What each number in flight looks like at the moments above, from the moment at which it was last worked out.
    static readonly Rect[] inkOf = new Rect[MostInFlight * moments.Length];
    static readonly Rect[] reachOf = new Rect[MostInFlight];
    static readonly float[] inkAge = new float[MostInFlight];

    // The numbers in flight that a new one can meet.
    static readonly int[] near = new int[MostInFlight];
    static int nearCount;

    // The new number at the moments above, as it would stand had it started at the centre without drifting.
    static readonly Vector2[] rise = new Vector2[moments.Length];
    static readonly Vector2[] drift = new Vector2[moments.Length];
    static readonly Vector2[] size = new Vector2[moments.Length];

    /// <summary>
    /// Starts a damage number that has just begun its motion at the place within the scatter around <paramref name="centre"/>
    /// that keeps it clearest of the others; <paramref name="drawn"/> is the place that it drew, as shares of the scatter.
    /// </summary>
    public static void Place(TextEffect number, Vector2 centre, Vector2 drawn)
    {
        if (comparedInFrame != Clock.Frame)
            (comparisons, comparedInFrame) = (0, Clock.Frame);

        ForgetLanded(number);
        Measure(number);
        GatherNear(number, centre);

        // The corner that the draw points to: a number in the middle of its scatter would leave no room beside it.
        var corner = new Vector2(drawn.X >= 0 ? 1 : -1, drawn.Y >= 0 ? 1 : -1);
        var (origin, side) = (centre + corner * Scatter, number.DamageSide);
        var least = Cost(number, origin, side, float.MaxValue);
        if (least > 0 && comparisons < ComparisonsInAFrame)
            (origin, side, least) = ClearestOfGrid(number, centre, corner, side, least);
        if (least > 0 && LeastMetTwin(number, centre) is { } twin)
            (origin, side) = (twin.DamageOrigin, twin.DamageSide);

        number.StartDamageAt(origin, side);
        Remember(number);
    }

    [BeforeFirstScene]
    static void Forget()
    {
        Array.Clear(flying);
        flyingCount = 0;
    }

    static (Vector2 Origin, float Side, float Cost) ClearestOfGrid(
        TextEffect number, Vector2 centre, Vector2 towards, float side, float least)
    {
        // Mirrored towards the corner that it drew, so that the places still vary.
        var (origin, drawnSide) = (centre + towards * Scatter, side);
        foreach (var place in places)
        {
            var at = centre + place * towards * Scatter;
            var outwards = place.X == 0 ? towards.X : place.X * towards.X;
            var away = outwards > 0 ? TextEffect.WidestDamageDrift : -TextEffect.WidestDamageDrift;
            foreach (var tried in (ReadOnlySpan<float>)[drawnSide, away, -away, 0, -drawnSide])
            {
                var cost = Cost(number, at, tried, least);
                if (cost < least)
                    (origin, side, least) = (at, tried, cost);
                if (least <= 0 || comparisons >= ComparisonsInAFrame)
                    return (origin, side, least);
            }
        }

        return (origin, side, least);
    }

    /// <summary>
    /// Of the numbers that started in this same moment within the new one's scatter and show the same figure, the one whose
    /// place meets the others least.
    /// </summary>
    static TextEffect? LeastMetTwin(TextEffect number, Vector2 centre)
    {
        var scatter = Rect.Around(centre, new Vector2(2 * Scatter)).Grown(1e-4f);
        var (best, least) = ((TextEffect?)null, float.MaxValue);
        for (var i = 0; i < nearCount; i++)
        {
            var other = flying[near[i]]!;
            if (!IsTwin(number, other) || !scatter.Contains(other.DamageOrigin))
                continue;
            if (comparisons >= ComparisonsInAFrame)
                return best ?? other;

            var cost = Cost(number, other.DamageOrigin, other.DamageSide, least, twinsCoincide: true);
            if (cost < least)
                (best, least) = (other, cost);
        }

        return best;
    }

    /// <summary>
    /// How much the new number's ink would meet that of the others over its life, were it to start there; when
    /// <paramref name="twinsCoincide"/>, not counting the numbers of the same figure and moment that it would lie exactly on.
    /// </summary>
    static float Cost(TextEffect number, Vector2 origin, float side, float enough, bool twinsCoincide = false)
    {
        Span<Rect> ink = stackalloc Rect[moments.Length];
        var reach = default(Rect);
        for (var k = 0; k < moments.Length; k++)
        {
            ink[k] = size[k] == Vector2.Zero ? default : Rect.Around(origin + rise[k] + drift[k] * side, size[k]);
            reach = reach.Width > 0 ? reach.Union(ink[k]) : ink[k];
        }

        // Numbers on one line meet before their ink does.
        reach = reach.Grown(WordGap * reach.Height);

        var cost = 0f;
        for (var i = 0; i < nearCount && cost < enough; i++)
        {
            var slot = near[i];
            var other = flying[slot]!;
            if (!reach.Overlaps(reachOf[slot]))
                continue;
            if (twinsCoincide && other.DamageOrigin == origin && other.DamageSide == side && IsTwin(number, other))
                continue;

            var met = 0f;
            comparisons += moments.Length;
            for (var k = 0; k < moments.Length; k++)
                met += Meeting(ink[k], inkOf[slot * moments.Length + k]);
            cost += met * (other.DamageAge <= NearbyMoment ? SideBySideWeight : 1);
        }

        return cost;
    }

    static bool IsTwin(TextEffect number, TextEffect other) =>
        other.DamageAge == number.DamageAge && other.lastTime == number.lastTime && other.textMesh.Text == number.textMesh.Text;

    /// <summary>The new number's size and rise at each moment, and how far a drift of one unit takes it.</summary>
    static void Measure(TextEffect number)
    {
        var start = number.DamageOrigin;
        for (var k = 0; k < moments.Length; k++)
        {
            var (centre, scale, alpha) = number.DamageLookIn(moments[k], start, 0);
            var (drifted, _, _) = number.DamageLookIn(moments[k], start, 1);
            rise[k] = centre - start;
            drift[k] = drifted - centre;
            size[k] = alpha < Faded ? Vector2.Zero : InkSize(number, scale);
        }
    }

    /// <summary>Lists the numbers in flight near enough to meet the new one, with their ink worked out.</summary>
    static void GatherNear(TextEffect number, Vector2 centre)
    {
        // As far as a new number can reach at its largest, a little more for a long one.
        var widest = InkSize(number, LargestScale).X + TextEffect.WidestDamageDrift + Scatter;
        var reach = Rect.Between(centre - new Vector2(widest, 2 * Scatter), centre + new Vector2(widest, 2 * Scatter + Rise));

        nearCount = 0;
        for (var slot = 0; slot < flyingCount; slot++)
        {
            var other = flying[slot]!;
            if (inkAge[slot] != other.DamageAge)
                WorkOutInk(slot, other);
            if (reach.Overlaps(reachOf[slot]))
                near[nearCount++] = slot;
        }
    }

    static void WorkOutInk(int slot, TextEffect other)
    {
        var reach = default(Rect);
        for (var k = 0; k < moments.Length; k++)
        {
            var (centre, scale, alpha) = other.DamageLookIn(moments[k]);
            var ink = alpha < Faded ? default : Rect.Around(centre, InkSize(other, scale));
            inkOf[slot * moments.Length + k] = ink;
            if (ink.Width > 0)
                reach = reach.Width > 0 ? reach.Union(ink) : ink;
        }

        reachOf[slot] = reach;
        inkAge[slot] = other.DamageAge;
    }

    static Vector2 InkSize(TextEffect number, float scale)
    {
        scale *= number.textMesh.FontSize / MeasuredFontSize;
        var width = ((number.textMesh.Text.Length - 1) * CharacterStep + CharacterWidth) * scale;
        return new(width, CharacterHeight * scale + TiltPerWidth * width);
    }

    /// <summary>Drops the numbers that have landed or gone back to their pool, and the new one if it was listed.</summary>
    static void ForgetLanded(TextEffect number)
    {
        for (var slot = flyingCount - 1; slot >= 0; slot--)
        {
            var other = flying[slot]!;
            var flies = other.Exists() && other.Owner.IsActive && other.damageMotion && other.DamageAge < other.lastTime;
            if (other != number && flies)
                continue;

            flyingCount--;
            flying[slot] = flying[flyingCount];
            (reachOf[slot], inkAge[slot]) = (reachOf[flyingCount], inkAge[flyingCount]);
            Array.Copy(inkOf, flyingCount * moments.Length, inkOf, slot * moments.Length, moments.Length);
            flying[flyingCount] = null;
        }
    }

    static void Remember(TextEffect number)
    {
        if (flyingCount == MostInFlight)
            return;

        flying[flyingCount] = number;
        WorkOutInk(flyingCount, number);
        flyingCount++;
    }

    /// <summary>How badly two numbers' ink meets: too close on one line, or one covering much of the other.</summary>
    static float Meeting(Rect one, Rect other)
    {
        if (one.Width <= 0 || other.Width <= 0)
            return 0;

        var height = MathF.Min(one.Height, other.Height);
        var shared = MathF.Min(one.Top, other.Top) - MathF.Max(one.Bottom, other.Bottom);
        if (shared <= 0)
            return 0;

        var gap = MathF.Max(one.Left, other.Left) - MathF.Min(one.Right, other.Right);
        if (shared >= OneLine * height)
            return gap < WordGap * height ? (WordGap * height - gap) * shared : 0;

        var covered = -gap * shared;
        return gap < 0 && covered >= Covered * MathF.Min(one.Width * one.Height, other.Width * other.Height) ? covered : 0;
    }
}
