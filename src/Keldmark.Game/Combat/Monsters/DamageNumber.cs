using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>The number that floats up from a monster that was hit.</summary>
static class DamageNumber
{
    const float Scatter = 0.15f;
    const float Seconds = 0.5f;

    // The ink of a number at scale 1, a little more for its tilt: the step from digit to digit, one digit's width and height.
    const float DigitStep = 0.28f;
    const float DigitWidth = 0.21f;
    const float DigitHeight = 0.31f;

    // A number so faint is not read any more.
    const float Faded = 0.3f;

    // Numbers of one spot that meet read as one; those of monsters beside it merely cross, which a pile cannot always avoid.
    const float OwnSpotWeight = 100;

    // The moments of a new number's life at which it is compared with the numbers already in flight.
    static readonly float[] looks = [0, 0.05f, 0.1f, 0.15f, 0.2f, 0.3f, 0.4f, 0.5f];

    static readonly TextEffect?[] recent = new TextEffect?[32];
    static readonly float[] weights = new float[recent.Length];
    static readonly Rect[] inks = new Rect[recent.Length * looks.Length];
    static int nextRecent;

    static readonly (float Unit, string Suffix)[] units = [(1e12f, "T"), (1e9f, "G"), (1e6f, "M"), (1e3f, "k")];

    public static string Format(float damage)
    {
        foreach (var (unit, suffix) in units)
        {
            if (damage > unit)
                return (damage / unit).ToString("0.#", CultureInfo.InvariantCulture) + suffix;
        }

        return damage.ToString("#", CultureInfo.InvariantCulture);
    }

    public static void Show(float damage, bool critical, Vector2 at)
    {
        if (VisualPreferences.HideDamage || TextEffect.SpawnText("", at) is not { } text)
            return;

        // Written only now: in a big wave most hits find the pool empty.
        text.ShowText(Format(damage));
        var drawn = new Vector2(VisualRandom.Range(-1f, 1f), VisualRandom.Range(-1f, 1f));
        text.Position = at + drawn * Scatter;
        text.lastTime = Seconds;
        text.Owner.Require<PoolObject>().lastTime = Seconds;
        text.SetColor(critical ? Color.Yellow : Color.White);
        text.SetSize(critical ? 1.2f : 0.65f);
        text.animationSpeed = 2;
        text.PlayDamage(critical);

        // Its place is chosen once its drift is known, so that it is compared along the whole of its arc.
        text.StartDamageAt(at + PlaceWithin(text, at, drawn) * Scatter);
        recent[nextRecent] = text;
        nextRecent = (nextRecent + 1) % recent.Length;
    }

    [BeforeFirstScene]
    static void Forget() => Array.Clear(recent);

    /// <summary>
    /// Where in the scatter a number starts, as shares of it: in the corner of the scatter that the draw points to. Where
    /// walkers pile up, many numbers start on one spot at once; side by side on one line they read as one long number, one
    /// over another as none. Then it takes the first of the other corners, the opposite one first, that keeps its arc clear
    /// of the numbers in flight, or else the place that meets them least.
    /// </summary>
    static Vector2 PlaceWithin(TextEffect text, Vector2 centre, Vector2 drawn)
    {
        var corner = new Vector2(drawn.X >= 0 ? 1 : -1, drawn.Y >= 0 ? 1 : -1);
        Span<Vector2> places =
        [
            corner, -corner, corner with { X = -corner.X }, corner with { Y = -corner.Y }, new(0, corner.Y), new(0, -corner.Y),
        ];

        // The numbers in flight go the same way whichever place is tried, so their ink is found once.
        var inFlight = InkInFlight(text);
        var (best, least) = (places[0], float.MaxValue);
        foreach (var place in places)
        {
            text.StartDamageAt(centre + place * Scatter);
            var met = Crowding(text, inFlight);
            if (met < least)
                (best, least) = (place, met);
            if (met <= 0)
                break;
        }

        return best;
    }

    /// <summary>Fills the table of the numbers in flight with their weight and their ink at each look; says how many.</summary>
    static int InkInFlight(TextEffect text)
    {
        var count = 0;
        foreach (var other in recent)
        {
            if (other is not { damageMotion: true } || other == text || !other.Exists() || !other.Owner.IsActive)
                continue;

            weights[count] = other.SpawnedAt == text.SpawnedAt ? OwnSpotWeight : 1;
            for (var look = 0; look < looks.Length; look++)
                inks[count * looks.Length + look] = Ink(other, looks[look]);
            count++;
        }

        return count;
    }

    /// <summary>How much a new number's ink meets that of the numbers in flight over its life.</summary>
    static float Crowding(TextEffect text, int inFlight)
    {
        Span<Rect> own = stackalloc Rect[looks.Length];
        for (var look = 0; look < looks.Length; look++)
            own[look] = Ink(text, looks[look]);

        var met = 0f;
        for (var other = 0; other < inFlight; other++)
        {
            for (var look = 0; look < looks.Length; look++)
                met += weights[other] * Meeting(own[look], inks[other * looks.Length + look]);
        }

        return met;
    }

    static Rect Ink(TextEffect text, float seconds)
    {
        var (centre, scale, alpha) = text.DamageLookIn(seconds);
        if (alpha < Faded || text.textMesh.Text.Length == 0)
            return default;

        var size = new Vector2((text.textMesh.Text.Length - 1) * DigitStep + DigitWidth, DigitHeight) * scale;
        return Rect.Around(centre, size);
    }

    static float Meeting(Rect one, Rect other) =>
        one.Intersection(other) is { Width: > 0, Height: > 0 } both ? both.Width * both.Height : 0;
}
