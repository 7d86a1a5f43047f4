using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Combat;

/// <summary>The number that floats up from a monster that was hit.</summary>
static class DamageNumber
{
    const float Scatter = 0.15f;
    const float Seconds = 0.5f;

    // A number is about this large. Side by side on one line, two numbers read as one long one.
    const float DigitWidth = 0.25f;
    const float NumberHeight = 0.3f;

    // The heights within the scatter that a number may take when its first place is crowded, as shares of the scatter.
    static readonly float[] heights = [1, -1, 0.5f, -0.5f, 0];

    static readonly TextEffect?[] recent = new TextEffect?[24];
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
        var digits = Format(damage);
        text.ShowText(digits);
        text.Position = SpotWithin(text.Position, digits.Length);
        recent[nextRecent] = text;
        nextRecent = (nextRecent + 1) % recent.Length;
        text.lastTime = Seconds;
        text.Owner.Require<PoolObject>().lastTime = Seconds;
        text.SetColor(critical ? Color.Yellow : Color.White);
        text.SetSize(critical ? 1.2f : 0.65f);
        text.animationSpeed = 2;
        text.PlayDamage(critical);
    }

    [BeforeFirstScene]
    static void Forget() => Array.Clear(recent);

    /// <summary>
    /// A random place within the scatter around a monster's centre. Where walkers pile up, many numbers start there at
    /// once; then the number takes the height within the scatter that lies farthest from the numbers beside it.
    /// </summary>
    static Vector2 SpotWithin(Vector2 centre, int length)
    {
        var spot = centre + new Vector2(VisualRandom.Range(-1f, 1f), VisualRandom.Range(-1f, 1f)) * Scatter;
        var (bestY, farthest) = (spot.Y, ClearanceAt(spot, length));
        foreach (var height in heights)
        {
            if (farthest >= NumberHeight)
                break;

            var clearance = ClearanceAt(spot with { Y = centre.Y + height * Scatter }, length);
            if (clearance > farthest)
                (bestY, farthest) = (centre.Y + height * Scatter, clearance);
        }

        return spot with { Y = bestY };
    }

    /// <summary>How far the nearest number on the same line lies above or below a spot; a whole line when none does.</summary>
    static float ClearanceAt(Vector2 spot, int length)
    {
        var clearance = NumberHeight;
        foreach (var other in recent)
        {
            if (other is not { damageMotion: true } || !other.Exists() || !other.Owner.IsActive)
                continue;

            var apart = Vector2.Abs(other.Position - spot);
            if (apart.X < ((length + other.textMesh.Text.Length) / 2f + 1) * DigitWidth)
                clearance = MathF.Min(clearance, apart.Y);
        }

        return clearance;
    }
}
