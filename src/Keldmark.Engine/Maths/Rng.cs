namespace Keldmark.Engine.Maths;

/// <summary>The one random generator (xorshift128). Its state can be saved, so a run can be replayed.</summary>
public static class Rng
{
    static uint x = 1, y = 2, z = 3, w = 4;

    public static RngState State
    {
        get => new((int)x, (int)y, (int)z, (int)w);
        set => (x, y, z, w) = value.IsUsable
            ? ((uint)value.S0, (uint)value.S1, (uint)value.S2, (uint)value.S3)
            : throw new ArgumentException("A generator whose state is all zero yields only zeros.");
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public static float Value => (Next() >> 8) / (float)(1 << 24);

    public static Vector2 InsideUnitCircle => Calc.Direction(Value * 360) * MathF.Sqrt(Value);

    public static void Seed(int seed)
    {
        static uint Scramble(uint value) => (value ^ value >> 15) * 0x2C1B3C6D + 0x9E3779B9;
        x = Scramble((uint)seed);
        y = Scramble(x);
        z = Scramble(y);
        w = Scramble(z);
    }

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The top is excluded; an empty range gives <paramref name="min"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : (int)(min + Next() % ((long)max - min));

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    static uint Next()
    {
        var t = x ^ x << 11;
        (x, y, z) = (y, z, w);
        return w = w ^ w >> 19 ^ t ^ t >> 8;
    }
}
