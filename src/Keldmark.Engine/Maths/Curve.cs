/*
 * Finds the segment around a time and blends its two end values, bending the blend so that
 * neighbouring segments meet with the same slope. Key times must strictly ascend, since the search
 * relies on their order and slopes divide by their differences.
 */
namespace Keldmark.Engine.Maths;

/// <summary>Keyframes joined smoothly, without overshoot. Outside its keys a curve holds its end values.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Constant(float value) => new((0, value));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        // With a single key, this and the final return answer, so Between has two keys to work on.
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(i - 1, time);
        }

        return keys[^1].Value;
    }

    float Between(int left, float time)
    {
        var span = keys[left + 1].Time - keys[left].Time;
        var t = (time - keys[left].Time) / span;
        // Zero at both ends; adds each key's slope to a SmoothStep that is flat there.
        var bend = t * (1 - t) * span * (Slope(left) * (1 - t) - Slope(left + 1) * t);
        return Calc.SmoothStep(keys[left].Value, keys[left + 1].Value, t) + bend;
    }

    // The harmonic mean of the neighbouring slopes keeps every segment monotonic.
    float Slope(int key)
    {
        var before = SegmentSlope(Math.Max(key - 1, 0));
        var after = SegmentSlope(Math.Min(key, keys.Length - 2));
        // Zero at a peak, dip or plateau; slopes 1 and 2 give 4/3.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    float SegmentSlope(int left) => (keys[left + 1].Value - keys[left].Value) / (keys[left + 1].Time - keys[left].Time);
}
