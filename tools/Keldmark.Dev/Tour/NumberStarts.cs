using Keldmark4.Effects;

namespace Keldmark.Dev;

/// <summary>
/// Remembers, frame by frame, where each damage number of the last second started and how, so that a number's room can be
/// weighed against those started with it that have since landed or gone back to their pool, which a picture no longer
/// shows.
/// </summary>
sealed class NumberStarts
{
    const double KeptSeconds = 1;

    readonly Dictionary<TextEffect, Start> flying = [];
    readonly List<Start> landed = [];

    public void Clear()
    {
        flying.Clear();
        landed.Clear();
    }

    /// <summary>Notes the numbers in flight in this frame, and those that have landed since the last.</summary>
    public void Look()
    {
        var now = Clock.GameSeconds;
        foreach (var (number, start) in flying.ToList())
        {
            if (!Shows(number, start))
            {
                flying.Remove(number);
                landed.Add(start);
            }
        }

        foreach (var number in World.FindAll<TextEffect>())
        {
            var known = flying.TryGetValue(number, out var start) && Shows(number, start);
            if (number.damageMotion && number.Owner.IsActive && !known)
                flying[number] = Start.Of(number, now);
        }

        landed.RemoveAll(start => now - start.StartedAt > KeptSeconds);
    }

    /// <summary>Every number started within the last second, in flight or landed.</summary>
    public IEnumerable<Start> All => flying.Values.Concat(landed);

    static bool Shows(TextEffect number, Start start) =>
        number.Exists() && number.Owner.IsActive && number.damageMotion && number.DamageOrigin == start.Origin
        && number.DamageSide == start.Side && number.textMesh.Text == start.Text;

    /// <summary>A damage number's start: its figure, its life and size, where it started and drifts, and when.</summary>
    public readonly record struct Start(
        string Text, float LastTime, float Size, Vector2 Origin, float Side, Vector2 SpawnedAt, double StartedAt)
    {
        public static Start Of(TextEffect number, double now) => new(
            number.textMesh.Text, number.lastTime, number.DamageSize, number.DamageOrigin, number.DamageSide,
            number.SpawnedAt, now - number.DamageAge);

        /// <summary>How long it has been on its way, in seconds.</summary>
        public float Age(double now) => (float)(now - StartedAt);
    }
}
