namespace Keldmark.Engine.Tweens;

/// <summary>The turning points of a punch or a shake: offsets that start and end at zero.</summary>
sealed class Wobble
{
    // An irrational step spreads the shake's directions without touching the game's random generator.
    const float ShakeStep = 2.39996f;

    readonly Vector2[] points;

    Wobble(float seconds, int vibrato, Func<int, Vector2> swing)
    {
        var swings = Math.Max(2, (int)(vibrato * seconds));
        points = new Vector2[swings + 1];
        for (var i = 1; i < swings; i++)
            points[i] = swing(i - 1) * (1 - (i - 1f) / swings);
    }

    public static Wobble Punch(Vector2 amount, float seconds, int vibrato, float elasticity) =>
        new(seconds, vibrato, i => i % 2 == 0 ? amount : -amount * elasticity);

    public static Wobble Shake(Vector2 strength, float seconds, int vibrato) =>
        new(seconds, vibrato, i => strength * new Vector2(i % 2 == 0 ? 1 : -1, MathF.Sin((i + 1) * ShakeStep)));

    public Vector2 At(float t)
    {
        var place = Calc.Clamp01(t) * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        return Vector2.Lerp(points[index], points[index + 1], Ease.OutQuad.At(place - index));
    }
}
