using Keldmark4.Effects;
using Box = Keldmark4.Combat.NumberInk.Box;

namespace Keldmark4.Combat;

/// <summary>
/// Where in its scatter a damage number starts, and which way it drifts. Numbers fly fixed arcs, so one that starts beside
/// another of the same moment rises beside it all the way up, and the two read as one long number. A new number is compared
/// at every frame of its life, by the ink of its letters (<see cref="NumberInk"/>), with the numbers started with it. It
/// starts in the corner of its scatter that it drew if that stays clear, or else exactly on a clear number of the same
/// figure and moment, which reads as that number, as when one blast hits a pile of walkers, or else at the first clear
/// place of a fine grid over its scatter and drifts. Where nothing is clear, it takes the first place where it only crosses
/// others without standing beside one on its line, for a number beside another reads as a wrong one; failing that, it lies
/// on a number of its figure or in its own corner. Nothing here allocates.
/// </summary>
static class DamageNumberLayout
{
    public const float Scatter = 0.15f;

    // Numbers that share this much of their height stand on one line, and read as one number unless this share of their
    // height parts them.
    const float OneLine = 0.5f;
    const float WordGap = 0.25f;

    // Numbers on different lines may touch; one that covers this much of the other hides its figure. Less than this many
    // of the screen's pixels is a touch.
    const float Covered = 0.25f;
    const float LeastOverlap = 16;

    // A critical number at the top of its pop, and how high a number rises: as far as a number reaches from its scatter.
    const float LargestScale = 1.25f * 1.22f;
    const float Rise = 0.42f;

    // Numbers that start this many seconds apart rise side by side; an older one is higher up and slower, and is crossed.
    // Half a frame more, so that a number that many frames older is never left out by the rounding of its age.
    const float NearbyMoment = 0.1f;
    static readonly int nearbyMoments = (int)MathF.Round(NearbyMoment / NumberInk.MomentStep);

    /// <summary>More than the text pool holds.</summary>
    const int MostInFlight = 256;

    // How many comparisons of two numbers' ink at a moment, or of the reach of their arcs, a frame may spend on finding
    // places. A heavy wave, which hits many more times in a frame than the pool has texts for, fills its crowd without a
    // search once that is spent.
    const int ComparisonsInAFrame = 30_000;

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

    // The drifts tried at each place, as shares of the widest drift, after the one that the number drew; and for each, the
    // one that drifts the other way.
    static readonly float[] drifts = [1, -1, 0.5f, -0.5f, 0, 0.75f, -0.75f, 0.25f, -0.25f];
    static readonly int[] mirrored = [.. drifts.Select(drift => Array.IndexOf(drifts, -drift))];

    static readonly TextEffect?[] flying = new TextEffect?[MostInFlight];
    static int flyingCount;

    static int comparisons, comparedInFrame;

    // Each number in flight at every moment of its life from its start, as far as it is seen, and what all of that covers.
    static readonly Box[] inkOf = new Box[MostInFlight * NumberInk.MostMoments];
    static readonly int[] seenOf = new int[MostInFlight];
    static readonly Box[] reachOf = new Box[MostInFlight];

    // The numbers in flight that a new one can meet.
    static readonly Near[] near = new Near[MostInFlight];
    static int nearCount;

    // The new number with the drift that it drew, as it would stand had it started at the centre of the world, written out
    // when first tried; its reach is widened by the gap that keeps numbers on one line apart. With the other drifts, it is
    // written out once for each figure, as the hits of one weapon in a crowd show the same figure time after time.
    const int Drawn = 0;
    static readonly Box[] own = new Box[NumberInk.MostMoments];
    static (float Side, Drift Ink) drawnSide;
    const int Figures = 8;
    static readonly Figure[] figures = [.. Enumerable.Range(0, Figures).Select(_ => new Figure())];
    static Figure figure = figures[0];
    static int lastFigure;

    /// <summary>
    /// Starts a damage number that has just begun its motion at the place within the scatter around <paramref name="centre"/>
    /// that keeps it clearest of the others; <paramref name="drawn"/> is the place that it drew, as shares of the scatter.
    /// </summary>
    public static void Place(TextEffect number, Vector2 centre, Vector2 drawn)
    {
        if (comparedInFrame != Clock.Frame)
            (comparisons, comparedInFrame) = (0, Clock.Frame);

        ForgetLanded(number);
        NumberInk.Measure(number);
        drawnSide = (number.DamageSide, default);
        figure = FigureOf(number);
        GatherNear(number, centre);

        // The corner that the draw points to: a number in the middle of its scatter would leave no room beside it.
        var corner = new Vector2(drawn.X >= 0 ? 1 : -1, drawn.Y >= 0 ? 1 : -1);
        var start = new Start(centre + corner * Scatter, Drawn, Twin: -1);
        if (MeetingAt(number, start, Met.Covering) != Met.None)
            start = TwinThatLeaves(number, centre, Met.Covering) ?? PlaceInTheGrid(number, centre, corner, start);

        number.StartDamageAt(start.Origin, SideOf(start));
        Remember(number, start);
    }

    [BeforeFirstScene]
    static void Forget()
    {
        Array.Clear(flying);
        flyingCount = 0;
        foreach (var known in figures)
            known.Text = null;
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

    /// <summary>A place to start at, with one of the new number's drifts or on a number of its figure and moment.</summary>
    readonly record struct Start(Vector2 Origin, int Side, int Twin);

    /// <summary>A number in flight that a new one can meet, with how many frames older it is.</summary>
    struct Near
    {
        public int Slot, Older, Moments, LastMet;
        public Box Reach;
        public bool Twin;
    }

    /// <summary>
    /// A place of the grid that keeps the number clear of the others; else one where it only crosses them, or a number of the
    /// same figure and moment that it would only cross them on; else that number or the corner that it drew.
    /// </summary>
    static Start PlaceInTheGrid(TextEffect number, Vector2 centre, Vector2 corner, Start drawn)
    {
        var (clear, offTheirLines) = SearchGrid(number, centre, corner);
        return clear ?? offTheirLines ?? TwinThatLeaves(number, centre, Met.Beside) ?? TwinOrDrawn(number, centre, drawn);
    }

    /// <summary>
    /// The first place of the grid, with one of its drifts, that keeps the number clear of the others, and the first where it
    /// only crosses them; none where the frame's comparisons run out first.
    /// </summary>
    static (Start? Clear, Start? OffTheirLines) SearchGrid(TextEffect number, Vector2 centre, Vector2 towards)
    {
        Start? offTheirLines = null;
        foreach (var grid in (ReadOnlySpan<Vector2[]>)[places, finePlaces])
        {
            foreach (var place in grid)
            {
                // Mirrored towards the corner that it drew, so that the places still vary.
                var at = centre + place * towards * Scatter;
                var outwards = place.X == 0 ? towards.X : place.X * towards.X;
                for (var tried = -1; tried < drifts.Length; tried++)
                {
                    var side = tried < 0 ? Drawn : 1 + (outwards > 0 ? tried : mirrored[tried]);
                    var start = new Start(at, side, Twin: -1);

                    // Once a place off their lines is known, any meeting settles that a place is no better.
                    var met = MeetingAt(number, start, offTheirLines is null ? Met.Beside : Met.Covering);
                    if (met == Met.None)
                        return (start, null);
                    if (met == Met.Covering)
                        offTheirLines ??= start;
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
    static Start? TwinThatLeaves(TextEffect number, Vector2 centre, Met worse)
    {
        var scatter = ScatterAround(centre);
        for (var i = 0; i < nearCount && comparisons < ComparisonsInAFrame; i++)
        {
            var start = new Start(flying[near[i].Slot]!.DamageOrigin, Drawn, near[i].Slot);
            if (near[i].Twin && scatter.Contains(start.Origin) && MeetingAt(number, start, worse) < worse)
                return start;
        }

        return null;
    }

    /// <summary>
    /// Where no place keeps clear: on the first number of the same figure and moment within the scatter, which reads as that
    /// one, or else the corner that it drew. Weighing the places against each other would spend the frame's comparisons on
    /// a pile that has no room, and leave none for the numbers after it that may find some.
    /// </summary>
    static Start TwinOrDrawn(TextEffect number, Vector2 centre, Start drawn)
    {
        var scatter = ScatterAround(centre);
        for (var i = 0; i < nearCount; i++)
        {
            var origin = flying[near[i].Slot]!.DamageOrigin;
            if (near[i].Twin && scatter.Contains(origin))
                return new(origin, Drawn, near[i].Slot);
        }

        return drawn;
    }

    static Rect ScatterAround(Vector2 centre) => Rect.Around(centre, new Vector2(2 * Scatter)).Grown(1e-4f);

    static float SideOf(Start start) => start.Twin >= 0 ? flying[start.Twin]!.DamageSide
        : start.Side == Drawn ? drawnSide.Side : drifts[start.Side - 1] * TextEffect.WidestDamageDrift;

    /// <summary>
    /// How badly the new number would meet the numbers started with it over its life, were it to start there, looking no
    /// further once a meeting as bad as <paramref name="enough"/> is found. On a number of its figure and moment, the numbers
    /// of that figure and moment that it would lie exactly on do not count. The number found so in the way is asked first
    /// next time, for in a crowd the same few stand in the way of most places.
    /// </summary>
    static Met MeetingAt(TextEffect number, Start start, Met enough)
    {
        var (table, from, seen, reach, shift) = InkAt(number, start);
        var ink = table.AsSpan(from, NumberInk.MostMoments);
        var onTwin = start.Twin >= 0;
        var worst = Met.None;
        for (var i = 0; i < nearCount; i++)
        {
            comparisons++;
            if (!reach.Overlaps(near[i].Reach) || onTwin && LiesOn(near[i], start))
                continue;

            var met = MeetingAlong(ink, seen, shift, ref near[i], enough);
            if (met == Met.None)
                continue;

            worst = met > worst ? met : worst;
            if (worst < enough)
                continue;

            if (!onTwin && i > 0)
                (near[0], near[i]) = (near[i], near[0]);
            return worst;
        }

        return worst;
    }

    /// <summary>The new number's ink at its moments, as far as it is seen, around the place: its own, or its twin's.</summary>
    static (Box[] Table, int From, int Seen, Box Reach, Vector2 Shift) InkAt(TextEffect number, Start start)
    {
        if (start.Twin >= 0)
        {
            var twin = reachOf[start.Twin];
            return (inkOf, start.Twin * NumberInk.MostMoments, seenOf[start.Twin], twin.Grown(WordGap * twin.Height), default);
        }

        var (table, from) = start.Side == Drawn ? (own, 0) : (figure.Ink, (start.Side - 1) * NumberInk.MostMoments);
        ref var side = ref start.Side == Drawn ? ref drawnSide.Ink : ref figure.Drifts[start.Side - 1];
        if (!side.Written)
        {
            var (seen, reach) = NumberInk.Write(number, Vector2.Zero, SideOf(start), table.AsSpan(from, NumberInk.MostMoments));
            side = new(seen, reach.Grown(WordGap * reach.Height), Written: true);
        }

        return (table, from, side.Seen, side.Reach.Moved(start.Origin), start.Origin);
    }

    /// <summary>The figure of the new number among those written out lately, or else a new one in place of the oldest.</summary>
    static Figure FigureOf(TextEffect number)
    {
        var (text, lastTime, size, pixels) = (number.textMesh.Text, number.lastTime, number.DamageSize, NumberInk.PixelsPerUnit);
        foreach (var known in figures)
        {
            if (known.Text == text && (known.LastTime, known.Size, known.PixelsPerUnit) == (lastTime, size, pixels))
                return known;
        }

        lastFigure = (lastFigure + 1) % Figures;
        var fresh = figures[lastFigure];
        (fresh.Text, fresh.LastTime, fresh.Size, fresh.PixelsPerUnit) = (text, lastTime, size, pixels);
        Array.Clear(fresh.Drifts);
        return fresh;
    }

    /// <summary>A number's ink with one drift, as far as it is seen, and what it reaches; written when first needed.</summary>
    readonly record struct Drift(int Seen, Box Reach, bool Written);

    /// <summary>A figure of a number in one style, with its ink at each of the drifts.</summary>
    sealed class Figure
    {
        public string? Text;
        public float LastTime, Size, PixelsPerUnit;
        public readonly Box[] Ink = new Box[drifts.Length * NumberInk.MostMoments];
        public readonly Drift[] Drifts = new Drift[drifts.Length];
    }

    static bool LiesOn(in Near other, Start start)
    {
        var (number, twin) = (flying[other.Slot]!, flying[start.Twin]!);
        return other.Twin && number.DamageOrigin == twin.DamageOrigin && number.DamageSide == twin.DamageSide;
    }

    /// <summary>
    /// How the new number meets one in flight at the moments that both are seen: beside it at any moment, or else over it,
    /// looking no further once a meeting as bad as <paramref name="enough"/> is found. The moment at which they last met so
    /// is looked at first.
    /// </summary>
    static Met MeetingAlong(ReadOnlySpan<Box> ink, int seen, Vector2 shift, ref Near other, Met enough)
    {
        var theirs = inkOf.AsSpan(other.Slot * NumberInk.MostMoments + other.Older);
        var moments = Math.Min(seen, other.Moments);
        var (found, first) = (Met.None, other.LastMet < moments ? other.LastMet : 0);
        for (var n = 0; n < moments; n++)
        {
            var k = first + n < moments ? first + n : first + n - moments;
            comparisons++;
            var met = MeetingOf(ink[k].Moved(shift), theirs[k]);
            if (met == Met.None)
                continue;

            if (met < enough)
            {
                found = met;
                continue;
            }

            other.LastMet = k;
            return met;
        }

        return found;
    }

    /// <summary>How two numbers' ink meets: too close on one line, or one covering much of the other.</summary>
    static Met MeetingOf(Box one, Box other)
    {
        var height = MathF.Min(one.Height, other.Height);
        var shared = MathF.Min(one.Top, other.Top) - MathF.Max(one.Bottom, other.Bottom);
        if (shared <= 0)
            return Met.None;

        var gap = MathF.Max(one.Left, other.Left) - MathF.Min(one.Right, other.Right);
        if (shared >= OneLine * height)
            return gap < WordGap * height ? Met.Beside : Met.None;
        if (gap >= 0)
            return Met.None;

        var least = MathF.Max(LeastOverlap * NumberInk.PixelArea,
            Covered * MathF.Min(one.Width * one.Height, other.Width * other.Height));
        return -gap * shared >= least ? Met.Covering : Met.None;
    }

    static bool IsTwin(TextEffect number, TextEffect other) =>
        other.DamageAge == number.DamageAge && other.lastTime == number.lastTime && other.textMesh.Text == number.textMesh.Text;

    /// <summary>Lists the numbers in flight that started with the new one and are near enough to meet it.</summary>
    static void GatherNear(TextEffect number, Vector2 centre)
    {
        // As far as a new number can reach at its largest from anywhere in its scatter, and the gap that keeps one on its
        // line apart.
        var extent = NumberInk.Extent(LargestScale);
        var across = Scatter + TextEffect.WidestDamageDrift + extent.X + 2 * WordGap * extent.Y;
        var reach = new Box(
            centre.X - across, centre.Y - Scatter - extent.Y, centre.X + across, centre.Y + Scatter + Rise + extent.Y);

        nearCount = 0;
        for (var slot = 0; slot < flyingCount; slot++)
        {
            var other = flying[slot]!;
            var older = (int)MathF.Round(other.DamageAge / NumberInk.MomentStep);
            if (older > nearbyMoments || seenOf[slot] <= older || !reach.Overlaps(reachOf[slot]))
                continue;

            near[nearCount++] = new()
            {
                Slot = slot,
                Older = older,
                Moments = seenOf[slot] - older,
                Reach = reachOf[slot],
                Twin = IsTwin(number, other),
            };
        }
    }

    /// <summary>The ended scene's numbers have all landed.</summary>
    [BetweenScenes]
    static void ForgetEnded() => ForgetLanded(null);

    /// <summary>Drops the numbers that have landed or gone back to their pool, and the new one if it was listed.</summary>
    static void ForgetLanded(TextEffect? number)
    {
        for (var slot = flyingCount - 1; slot >= 0; slot--)
        {
            var other = flying[slot]!;
            var flies = other.Exists() && other.Owner.IsActive && other.damageMotion && other.DamageAge < other.lastTime;
            if (other != number && flies)
                continue;

            flyingCount--;
            flying[slot] = flying[flyingCount];
            (reachOf[slot], seenOf[slot]) = (reachOf[flyingCount], seenOf[flyingCount]);
            Array.Copy(inkOf, flyingCount * NumberInk.MostMoments, inkOf, slot * NumberInk.MostMoments, NumberInk.MostMoments);
            flying[flyingCount] = null;
        }
    }

    /// <summary>Keeps the new number's ink where it starts, for the numbers after it.</summary>
    static void Remember(TextEffect number, Start start)
    {
        if (flyingCount == MostInFlight)
            return;

        var slot = flyingCount++;
        flying[slot] = number;
        var kept = inkOf.AsSpan(slot * NumberInk.MostMoments, NumberInk.MostMoments);
        if (start.Twin >= 0)
        {
            inkOf.AsSpan(start.Twin * NumberInk.MostMoments, NumberInk.MostMoments).CopyTo(kept);
            (seenOf[slot], reachOf[slot]) = (seenOf[start.Twin], reachOf[start.Twin]);
            return;
        }

        var (table, from, seen, _, _) = InkAt(number, start);
        var reach = NumberInk.Box.Empty;
        for (var k = 0; k < seen; k++)
            reach = reach.Union(kept[k] = table[from + k].Moved(start.Origin));
        (seenOf[slot], reachOf[slot]) = (seen, reach);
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
