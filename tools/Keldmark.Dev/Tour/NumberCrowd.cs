using Keldmark4.Effects;

namespace Keldmark.Dev;

/// <summary>
/// Damage numbers in flight that read as one or hide one another, and whether they could have been kept apart.
/// Numbers started close together in time rise side by side: two on one line read as one number unless a gap parts them,
/// and one on another line must not cover much of the other. Where two meet, the later one is tried at every place of the
/// scatter around its monster and with every drift, moved along the arc it flies, against the numbers that were in flight
/// when it started, over the whole of its life. If some place keeps it clear, the meeting is a fault; so is a number that
/// runs into another where some place would only have had it cover one. Where no place would have done, the pile is crowded
/// beyond the scatter: more numbers on one spot than the scatter has room for. Such piles are listed, and are no fault.
/// Of two started in the same frame it is not known which was placed last, so theirs is a fault where both had room.
/// Places are judged by the letters that the numbers drew, so that this does not share the game's own reckoning. Numbers
/// that have already gone back to their pool are no longer drawn: where their starts were watched, they are weighed with the
/// letters of a number of the same figure and style in the picture, so that an old number is not found to have had room
/// that they took.
/// </summary>
sealed class NumberCrowd(Matrix3x2 toScreen)
{
    /// <summary>
    /// Numbers started less than this many seconds apart rise side by side: from one spot the later one starts less than half
    /// a digit below the earlier, and gains on it all the way up. Those started further apart cross on their way.
    /// </summary>
    const float NearbyMoment = 0.1f;

    /// <summary>
    /// Ages are sums of frame times, so two numbers started a whole number of frames apart may differ from it by a rounding:
    /// by as much as this, they count as that many frames apart.
    /// </summary>
    const float AgeRounding = 1e-3f;

    /// <summary>
    /// Numbers that share this much of their height stand on one line, and read as one number unless this share of their
    /// height parts them.
    /// </summary>
    const float OneLine = 0.5f, WordGap = 0.25f;

    /// <summary>A number on another line that covers this part of another's ink hides its figure.</summary>
    const float Covered = 0.25f;

    /// <summary>Less than this, in square pixels, is a touch and not an overlap.</summary>
    const float LeastOverlap = 16;

    /// <summary>Two numbers whose corners lie this close, in pixels, lie exactly one over the other.</summary>
    const float Coincident = 1;

    /// <summary>Fainter letters do not count as seen.</summary>
    const float Seen = 0.3f;

    /// <summary>The part of a glyph's quad at each side that is padding rather than ink.</summary>
    const float GlyphPadding = 0.2f;

    /// <summary>A letter is drawn once and its dark edge four times.</summary>
    const int EdgeCopies = 5;

    /// <summary>
    /// How far from its monster's centre a number may start, in world units along each axis, and how far it may drift
    /// sideways over its rise.
    /// </summary>
    const float Scatter = 0.15f, WidestDrift = 0.16f;

    /// <summary>How far, in world units, rounding may carry a number past the edge of its scatter.</summary>
    const float Tolerance = 1e-4f;

    /// <summary>How finely the scatter and the drifts are tried: this many steps to each side of the middle.</summary>
    const int PlaceSteps = 4, DriftSteps = 4;

    /// <summary>The moments of a life at which places are compared, in seconds: about every frame.</summary>
    const float MomentStep = 1 / 60f;

    readonly List<Flying> numbers = [];
    readonly Dictionary<Flying, (bool Clear, bool OffLine)> chances = [];

    public void Add(TextEffect number, string text, ReadOnlySpan<Vertex> drawn, Rect clip)
    {
        var look = number.DamageLookIn(0);
        if (look.Alpha <= 0 || !Matrix3x2.Invert(number.Owner.DrawMatrix * toScreen, out var toLocal))
            return;

        // The four copies of the dark edge come first, the letters last; the edge fades with the cube of the letters' alpha.
        // Their alphas at full opacity are those of the text's colours, for a faint number's drawn alpha rounds to nothing.
        var (quads, edge) = (drawn.Length / 4, number.textMesh.EdgeColor.A);
        var letters = edge > 0 ? quads / EdgeCopies : quads;
        var glyphs = new List<Glyph>();
        for (var quad = 0; quad < quads; quad++)
        {
            var (corner, opposite) = (drawn[4 * quad].Position, drawn[4 * quad + 2].Position);
            var isEdge = quad < quads - letters;
            glyphs.Add(new(
                Vector2.Transform(corner, toLocal), Vector2.Transform(opposite, toLocal), isEdge ? edge : 1, isEdge ? 3 : 1));
        }

        numbers.Add(new(NumberStarts.Start.Of(number, Clock.GameSeconds), number.DamageAge, text, glyphs, clip, toScreen));
    }

    /// <summary>
    /// Adds the numbers of the given starts that the picture does not show, each with the letters of a number of its figure
    /// and style that it does show; one without such a number cannot be weighed.
    /// </summary>
    public void AddUnseen(IEnumerable<NumberStarts.Start> starts)
    {
        var shown = numbers.ToList();
        foreach (var start in starts)
        {
            if (shown.Exists(number => IsShownAs(number, start)))
                continue;

            var like = shown.Find(number =>
                (number.Text, number.Start.LastTime, number.Start.Size) == (start.Text, start.LastTime, start.Size));
            if (like is not null)
                numbers.Add(like.Unseen(start, start.Age(Clock.GameSeconds)));
        }
    }

    static bool IsShownAs(Flying number, NumberStarts.Start start) =>
        (number.Text, number.Start.Origin, number.Start.Side) == (start.Text, start.Origin, start.Side)
        && Math.Abs(number.Start.StartedAt - start.StartedAt) < MomentStep / 2;

    /// <summary>The faults, and the piles crowded beyond the scatter, each described.</summary>
    public (List<string> Faults, List<string> Crowded) Judge()
    {
        var (faults, crowdedPairs) = (new List<string>(), new List<(Flying, Flying, string)>());
        for (var i = 0; i < numbers.Count; i++)
        {
            for (var j = i + 1; j < numbers.Count; j++)
            {
                var (under, over) = (numbers[i], numbers[j]);
                if (!under.IsDrawn || !over.IsDrawn || MathF.Abs(under.Age - over.Age) > NearbyMoment + AgeRounding)
                    continue;
                if (MeetingOf(under.Ink(0), over.Ink(0), IsTwin(under, over)) is not { } meeting)
                    continue;

                var said = meeting == Meeting.OneLine
                    ? $"\"{over.Text}\" runs into \"{under.Text}\""
                    : $"\"{over.Text}\" covers \"{under.Text}\"";
                if (CouldHaveAvoided(under, over, meeting))
                    faults.Add($"{said} at {Where(over)}, where its scatter had room");
                else
                    crowdedPairs.Add((under, over, said));
            }
        }

        return (faults, Piles(crowdedPairs));
    }

    /// <summary>
    /// Whether the later of the two had a place that avoids such a meeting. Of two started in the same frame either may have
    /// been placed last; the one placed first stood where its partner was not yet, so only where both had such a place is
    /// the one placed last known to have had one.
    /// </summary>
    bool CouldHaveAvoided(Flying under, Flying over, Meeting meeting)
    {
        var avoided = true;
        foreach (var later in (ReadOnlySpan<Flying>)[under, over])
        {
            if (later.Age > under.Age || later.Age > over.Age)
                continue;

            var (clear, offLine) = ChancesOf(later);
            avoided &= clear || meeting == Meeting.OneLine && offLine;
        }

        return avoided;
    }

    (bool Clear, bool OffLine) ChancesOf(Flying number)
    {
        if (chances.TryGetValue(number, out var known))
            return known;

        var earlier = numbers.FindAll(other =>
            other != number && other.Age >= number.Age && other.Age - number.Age <= NearbyMoment + AgeRounding);
        var moments = (int)(number.Start.LastTime / MomentStep) + 1;
        var inks = new Rect?[earlier.Count, moments];
        for (var o = 0; o < earlier.Count; o++)
        {
            for (var k = 0; k < moments; k++)
                inks[o, k] = earlier[o].Ink(k * MomentStep - number.Age);
        }

        var (clear, offLine) = (false, false);
        foreach (var (origin, side) in PlacesFor(number, earlier))
        {
            var worst = WorstMeeting(number, origin, side, earlier, inks, stopAt: offLine ? Meeting.Cover : Meeting.OneLine);
            clear |= worst is null;
            offLine |= worst is not Meeting.OneLine;
            if (clear)
                break;
        }

        return chances[number] = (clear, offLine);
    }

    /// <summary>
    /// The worst meeting of a number started elsewhere with the earlier ones, looking no further than one as bad as
    /// <paramref name="stopAt"/>.
    /// </summary>
    static Meeting? WorstMeeting(
        Flying number, Vector2 origin, float side, List<Flying> earlier, Rect?[,] inks, Meeting stopAt)
    {
        Meeting? worst = null;
        for (var k = 0; k < inks.GetLength(1); k++)
        {
            if (number.Ink(k * MomentStep - number.Age, origin, side) is not { } ink)
                continue;

            for (var o = 0; o < earlier.Count; o++)
            {
                var other = earlier[o];
                var twin = IsTwin(number, other) && other.Start.Origin == origin && other.Start.Side == side;
                if (MeetingOf(ink, inks[o, k], twin) is not { } meeting)
                    continue;

                worst = worst is null || meeting < worst ? meeting : worst;
                if (worst <= stopAt)
                    return worst;
            }
        }

        return worst;
    }

    /// <summary>
    /// A grid over the scatter and the drifts, and the places within the scatter of the earlier numbers that show the same
    /// figure, on which a number reads as that one.
    /// </summary>
    static IEnumerable<(Vector2 Origin, float Side)> PlacesFor(Flying number, List<Flying> earlier)
    {
        var centre = number.Start.SpawnedAt;
        foreach (var other in earlier)
        {
            var offset = Vector2.Abs(other.Start.Origin - centre);
            if (IsTwin(number, other) && MathF.Max(offset.X, offset.Y) <= Scatter + Tolerance)
                yield return (other.Start.Origin, other.Start.Side);
        }

        for (var x = -PlaceSteps; x <= PlaceSteps; x++)
        {
            for (var y = -PlaceSteps; y <= PlaceSteps; y++)
            {
                for (var d = -DriftSteps; d <= DriftSteps; d++)
                    yield return (centre + new Vector2(x, y) * (Scatter / PlaceSteps), d * (WidestDrift / DriftSteps));
            }
        }
    }

    static bool IsTwin(Flying one, Flying other) => one.Text == other.Text && one.Age == other.Age
        && one.Start.LastTime == other.Start.LastTime;

    /// <summary>
    /// How two numbers' ink meets: on one line without a gap, or with one covering much of the other. The same figure exactly
    /// over itself reads as that figure.
    /// </summary>
    static Meeting? MeetingOf(Rect? one, Rect? other, bool twins)
    {
        if (one is not { } low || other is not { } high)
            return null;
        if (twins && Vector2.Distance(low.Min, high.Min) + Vector2.Distance(low.Max, high.Max) <= Coincident)
            return null;

        var height = MathF.Min(low.Height, high.Height);
        var shared = MathF.Min(low.Top, high.Top) - MathF.Max(low.Bottom, high.Bottom);
        var gap = MathF.Max(low.Left, high.Left) - MathF.Min(low.Right, high.Right);
        if (shared >= OneLine * height)
            return gap < WordGap * height ? Meeting.OneLine : null;

        var least = MathF.Max(LeastOverlap, Covered * MathF.Min(low.Width * low.Height, high.Width * high.Height));
        return shared > 0 && gap < 0 && -gap * shared >= least ? Meeting.Cover : null;
    }

    /// <summary>The crowded meetings gathered into the piles of numbers that they link.</summary>
    List<string> Piles(List<(Flying Under, Flying Over, string Said)> pairs)
    {
        var pileOf = new Dictionary<Flying, Flying>();
        Flying Root(Flying number)
        {
            while (pileOf.TryGetValue(number, out var above) && above != number)
                number = above;
            return number;
        }

        foreach (var (under, over, _) in pairs)
        {
            pileOf.TryAdd(under, under);
            pileOf.TryAdd(over, over);
            pileOf[Root(under)] = Root(over);
        }

        return pairs.GroupBy(pair => Root(pair.Under))
            .Select(pile =>
            {
                var members = pile.SelectMany(pair => (Flying[])[pair.Under, pair.Over]).Distinct().Count();
                var meetings = pile.Count() == 1 ? "1 meeting" : $"{pile.Count()} meetings";
                return $"{members} numbers at {Where(pile.Key)} crowded beyond the scatter: {meetings},"
                    + $" such as {pile.First().Said}";
            })
            .ToList();
    }

    string Where(Flying number)
    {
        var at = Vector2.Transform(number.Start.SpawnedAt, toScreen);
        return $"({at.X:0}, {at.Y:0})";
    }

    enum Meeting
    {
        OneLine,
        Cover,
    }

    /// <summary>
    /// A corner and the opposite corner of a glyph's quad in the number's own space, and its alpha as a share of the
    /// number's alpha to the given power.
    /// </summary>
    readonly record struct Glyph(Vector2 Corner, Vector2 Opposite, float Alpha, int Fading);

    sealed class Flying(NumberStarts.Start start, float age, string text, List<Glyph> glyphs, Rect clip, Matrix3x2 toScreen)
    {
        public NumberStarts.Start Start => start;
        public string Text => text;
        public float Age => age;

        /// <summary>Whether the picture shows it; one that it does not is only in the way of others.</summary>
        public bool IsDrawn { get; private init; } = true;

        /// <summary>A number of the same figure and style that is no longer drawn, with these letters.</summary>
        public Flying Unseen(NumberStarts.Start other, float otherAge) =>
            new(other, otherAge, text, glyphs, clip, toScreen) { IsDrawn = false };

        public Rect? Ink(float seconds) => Ink(seconds, start.Origin, start.Side);

        /// <summary>
        /// The rectangle of its letters that are seen this many seconds from now, had it started its arc elsewhere.
        /// </summary>
        public Rect? Ink(float seconds, Vector2 origin, float side)
        {
            if (seconds < -Age)
                return null;

            var (centre, scale, alpha) = TextEffect.DamageLookAt(age + seconds, start.LastTime, start.Size, origin, side);
            var tilt = TextEffect.DamageTiltAt(age + seconds, start.LastTime, side) * Calc.DegToRad;
            var placed = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(tilt);
            placed.Translation = centre;
            placed *= toScreen;

            Rect? ink = null;
            foreach (var glyph in glyphs)
            {
                if (glyph.Alpha * MathF.Pow(alpha, glyph.Fading) < Seen)
                    continue;

                var (a, b) = (Vector2.Transform(glyph.Corner, placed), Vector2.Transform(glyph.Opposite, placed));
                var box = Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));
                var letter = box.Grown(-GlyphPadding * MathF.Min(box.Width, box.Height)).Intersection(clip);
                if (letter is { Width: > 0, Height: > 0 })
                    ink = ink is { } all ? all.Union(letter) : letter;
            }

            return ink;
        }
    }
}
