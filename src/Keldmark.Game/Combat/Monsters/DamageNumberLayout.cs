using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>
/// Where in its scatter a damage number starts, and which way it drifts. Numbers fly fixed arcs, so one that starts beside
/// another of the same moment rises beside it all the way up, and the two read as one long number. A new number is compared
/// along the whole of its arc with the numbers started with it. It starts in the corner of its scatter that it drew if that
/// stays clear, or else exactly on a clear number of the same figure and moment, which reads as that number, as when one
/// blast hits a pile of walkers, or else at the first clear place of a fine grid over its scatter and drifts. Where nothing
/// is clear, it takes the first place where it only crosses others without standing beside one on its line, for a number
/// beside another reads as a wrong one; failing that, it lies on a number of its figure or in its own corner. Nothing here
/// allocates.
/// </summary>
static class DamageNumberLayout
{
    public const float Scatter = 0.15f;

    // The ink of a number at scale 1 and the font size below, with its dark edge: the step from character to character, one
    // character's width and height, and how much taller its tilt makes it for each unit of its width.
    const float CharacterStep = 0.285f;
    const float CharacterWidth = 0.25f;
    const float CharacterHeight = 0.32f;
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

    // Numbers that start this many seconds apart rise side by side; an older one is higher up and slower, and is crossed.
    const float NearbyMoment = 0.1f;

    /// <summary>More than the text pool holds.</summary>
    const int MostInFlight = 256;

    // How many comparisons of two numbers' ink, or of the reach of their arcs, a frame may spend on finding places. A heavy
    // wave, which hits many more times in a frame than the pool has texts for, fills its crowd without a search once that
    // is spent.
    const int ComparisonsInAFrame = 20_000;

    // The moments of a new number's life, in seconds, at which it is compared with the numbers in flight.
    static readonly float[] moments = [0, 0.04f, 0.08f, 0.12f, 0.18f, 0.25f, 0.33f, 0.42f, 0.5f];

    // The places tried first when a number's own corner is taken, as shares of the scatter: the corners, which lie furthest
    // apart, then the edges and the middle. A crowded pile, which has room for none, looks no further than these.
    static readonly Vector2[] places =
    [
        new(1, 1), new(-1, -1), new(-1, 1), new(1, -1), new(0, 1), new(0, -1), new(1, 0), new(-1, 0),
        new(0.5f, 1), new(-0.5f, -1), new(-0.5f, 1), new(0.5f, -1), new(1, 0.5f), new(-1, -0.5f), new(-1, 0.5f), new(1, -0.5f),
        new(0.5f, 0.5f), new(-0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, -0.5f), new(0, 0.5f), new(0, -0.5f), new(0.5f, 0),
        new(-0.5f, 0), new(0, 0),
    ];

    // Between them, a finer grid, so that a gap between the numbers around a pile is found where it opens.
    const int FineSteps = 4;
    static readonly Vector2[] finePlaces = FinerPlaces();

    // The drifts tried at each place, as shares of the widest drift, after the one that the number drew.
    static readonly float[] drifts = [1, -1, 0.5f, -0.5f, 0, 0.75f, -0.75f, 0.25f, -0.25f];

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
        var start = (Origin: centre + corner * Scatter, Side: number.DamageSide);
        if (WorstMeeting(number, start.Origin, start.Side, Met.Beside) != Met.None)
            start = TwinThatLeaves(number, centre, Met.Covering) ?? PlaceInTheGrid(number, centre, corner, start);

        number.StartDamageAt(start.Origin, start.Side);
        Remember(number);
    }

    [BeforeFirstScene]
    static void Forget()
    {
        Array.Clear(flying);
        flyingCount = 0;
    }

    /// <summary>How a new number would meet the others, from the least bad to the worst.</summary>
    enum Met
    {
        None,

        /// <summary>Over much of another, on another line.</summary>
        Covering,

        /// <summary>Beside another on its line, where the two read as one wrong number.</summary>
        Beside,
    }

    /// <summary>
    /// A place of the grid that keeps the number clear of the others; else one where it only crosses them, or a number of the
    /// same figure and moment that it would only cross them on; else that number or the corner that it drew.
    /// </summary>
    static (Vector2 Origin, float Side) PlaceInTheGrid(
        TextEffect number, Vector2 centre, Vector2 corner, (Vector2 Origin, float Side) drawn)
    {
        var (clear, offTheirLines) = SearchGrid(number, centre, corner, drawn.Side);
        return clear ?? offTheirLines ?? TwinThatLeaves(number, centre, Met.Beside) ?? TwinOrDrawn(number, centre, drawn);
    }

    /// <summary>
    /// The first place of the grid, with one of its drifts, that keeps the number clear of the others, and the first where it
    /// only crosses them; none where the frame's comparisons run out first.
    /// </summary>
    static ((Vector2 Origin, float Side)? Clear, (Vector2 Origin, float Side)? OffTheirLines) SearchGrid(
        TextEffect number, Vector2 centre, Vector2 towards, float drawnSide)
    {
        (Vector2 Origin, float Side)? offTheirLines = null;
        foreach (var grid in (ReadOnlySpan<Vector2[]>)[places, finePlaces])
        {
            foreach (var place in grid)
            {
                // Mirrored towards the corner that it drew, so that the places still vary.
                var at = centre + place * towards * Scatter;
                var outwards = place.X == 0 ? towards.X : place.X * towards.X;
                for (var tried = -1; tried < drifts.Length; tried++)
                {
                    var side = tried < 0 ? drawnSide
                        : drifts[tried] * (outwards > 0 ? TextEffect.WidestDamageDrift : -TextEffect.WidestDamageDrift);

                    // Once a place off their lines is known, any meeting settles that a place is no better.
                    var met = WorstMeeting(number, at, side, offTheirLines is null ? Met.Beside : Met.Covering);
                    if (met == Met.None)
                        return ((at, side), null);
                    if (met == Met.Covering)
                        offTheirLines ??= (at, side);
                    if (comparisons >= ComparisonsInAFrame)
                        return (null, offTheirLines);
                }
            }
        }

        return (null, offTheirLines);
    }

    /// <summary>
    /// A number of the same figure and moment within the scatter on which the new one would meet the others less badly than
    /// <paramref name="worse"/>.
    /// </summary>
    static (Vector2 Origin, float Side)? TwinThatLeaves(TextEffect number, Vector2 centre, Met worse)
    {
        var scatter = ScatterAround(centre);
        for (var i = 0; i < nearCount && comparisons < ComparisonsInAFrame; i++)
        {
            var other = flying[near[i]]!;
            if (IsTwin(number, other) && scatter.Contains(other.DamageOrigin)
                && WorstMeeting(number, other.DamageOrigin, other.DamageSide, worse, twinsCoincide: true) < worse)
                return (other.DamageOrigin, other.DamageSide);
        }

        return null;
    }

    /// <summary>
    /// Where no place keeps clear: on the first number of the same figure and moment within the scatter, which reads as that
    /// one, or else the corner that it drew. Weighing the places against each other would spend the frame's comparisons on
    /// a pile that has no room, and leave none for the numbers after it that may find some.
    /// </summary>
    static (Vector2 Origin, float Side) TwinOrDrawn(TextEffect number, Vector2 centre, (Vector2 Origin, float Side) drawn)
    {
        var scatter = ScatterAround(centre);
        for (var i = 0; i < nearCount; i++)
        {
            var other = flying[near[i]]!;
            if (IsTwin(number, other) && scatter.Contains(other.DamageOrigin))
                return (other.DamageOrigin, other.DamageSide);
        }

        return drawn;
    }

    static Rect ScatterAround(Vector2 centre) => Rect.Around(centre, new Vector2(2 * Scatter)).Grown(1e-4f);

    /// <summary>
    /// How badly the new number would meet the numbers started with it over its life, were it to start there, looking no
    /// further once a meeting as bad as <paramref name="enough"/> is found; when <paramref name="twinsCoincide"/>, not
    /// counting the numbers of the same figure and moment that it would lie exactly on. The number found in the way is
    /// asked first next time, for in a crowd the same few stand in the way of most places.
    /// </summary>
    static Met WorstMeeting(TextEffect number, Vector2 origin, float side, Met enough, bool twinsCoincide = false)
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

        var worst = Met.None;
        for (var i = 0; i < nearCount; i++)
        {
            var slot = near[i];
            var other = flying[slot]!;
            comparisons++;
            if (!reach.Overlaps(reachOf[slot]))
                continue;
            if (twinsCoincide && other.DamageOrigin == origin && other.DamageSide == side && IsTwin(number, other))
                continue;

            for (var k = 0; k < moments.Length; k++)
            {
                comparisons++;
                var met = MeetingOf(ink[k], inkOf[slot * moments.Length + k]);
                if (met == Met.None)
                    continue;

                worst = met > worst ? met : worst;
                if (!twinsCoincide && i > 0)
                    (near[0], near[i]) = (near[i], near[0]);
                if (worst >= enough)
                    return worst;
                break;
            }
        }

        return worst;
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

    /// <summary>
    /// Lists the numbers in flight that started with the new one and are near enough to meet it, with their ink worked out.
    /// </summary>
    static void GatherNear(TextEffect number, Vector2 centre)
    {
        // As far as a new number can reach at its largest, a little more for a long one.
        var widest = InkSize(number, LargestScale).X + TextEffect.WidestDamageDrift + Scatter;
        var reach = Rect.Between(centre - new Vector2(widest, 2 * Scatter), centre + new Vector2(widest, 2 * Scatter + Rise));

        nearCount = 0;
        for (var slot = 0; slot < flyingCount; slot++)
        {
            var other = flying[slot]!;
            if (other.DamageAge > NearbyMoment)
                continue;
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

    /// <summary>How two numbers' ink meets: too close on one line, or one covering much of the other.</summary>
    static Met MeetingOf(Rect one, Rect other)
    {
        if (one.Width <= 0 || other.Width <= 0)
            return Met.None;

        var height = MathF.Min(one.Height, other.Height);
        var shared = MathF.Min(one.Top, other.Top) - MathF.Max(one.Bottom, other.Bottom);
        if (shared <= 0)
            return Met.None;

        var gap = MathF.Max(one.Left, other.Left) - MathF.Min(one.Right, other.Right);
        if (shared >= OneLine * height)
            return gap < WordGap * height ? Met.Beside : Met.None;

        var covered = gap < 0 && -gap * shared >= Covered * MathF.Min(one.Width * one.Height, other.Width * other.Height);
        return covered ? Met.Covering : Met.None;
    }

    static Vector2[] FinerPlaces()
    {
        var finer = new List<Vector2>();
        for (var x = -FineSteps; x <= FineSteps; x++)
        {
            for (var y = -FineSteps; y <= FineSteps; y++)
            {
                var place = new Vector2(x, y) / FineSteps;
                if (Array.IndexOf(places, place) < 0)
                    finer.Add(place);
            }
        }

        // The outermost first, as with the coarse places.
        return [.. finer.OrderByDescending(place => MathF.Abs(place.X) + MathF.Abs(place.Y))];
    }
}
