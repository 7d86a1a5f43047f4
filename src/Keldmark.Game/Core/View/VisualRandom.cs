namespace Keldmark4.Core;

/// <summary>
/// Chance for what is only seen, such as the scatter of damage numbers. It never touches <see cref="Rng"/>, whose draws
/// decide the fight and must not depend on what is shown, on display options or on how many frames are drawn.
/// </summary>
public static class VisualRandom
{
    const uint Seed = 0x6D2B79F5;

    static uint state = Seed;

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => (Next() >> 8) / (float)(1 << 24);

    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> items) => items[(int)(Next() % (uint)items.Count)];

    [BeforeFirstScene]
    static void Reset() => state = Seed;

    // xorshift32: plenty for looks, and apart from the gameplay generator.
    static uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
