namespace Keldmark4.Effects;

/// <summary>Repeatable jitter and spacing for effects, which must leave the run's random generator alone.</summary>
public static class EffectMaths
{
    /// <summary>In radians. Any number of things spaced by it lie evenly around a circle.</summary>
    public const float GoldenAngle = 2.39996f;

    const float LeastDirectionSquared = 0.001f;
    const float LeastMoveSquared = 0.000001f;

    /// <summary>Hashes a whole number to a value from -1 to 1.</summary>
    public static float Noise(int seed)
    {
        unchecked
        {
            var hash = (uint)seed;
            hash = (hash ^ (hash >> 16)) * 0x7FEB352D;
            hash = (hash ^ (hash >> 15)) * 0x846CA68B;
            return ((hash >> 16) ^ (hash & 0xFFFF)) / 32767.5f - 1;
        }
    }

    /// <summary>The unit vector of a direction; the fallback (+x unless given) for one too short to trust.</summary>
    public static Vector2 UnitDirection(Vector2 direction, Vector2? fallback = null) =>
        direction.LengthSquared() > LeastDirectionSquared ? direction.Normalized() : fallback ?? Vector2.UnitX;

    /// <summary>The unit vector of a movement, or the heading so far for something that has stood still.</summary>
    public static Vector2 HeadingAfter(Vector2 movement, Vector2 heading) =>
        movement.LengthSquared() > LeastMoveSquared ? movement.Normalized() : heading;

    /// <summary>The part after the decimal point, from 0 to 1.</summary>
    public static float Fraction(float value) => Calc.Clamp01(value - MathF.Floor(value));

    /// <summary>How many of something to draw; phones get fewer.</summary>
    public static int Detail(int mobile, int desktop) => App.IsMobile ? mobile : desktop;
}
