/*
 * Turns linear progress into eased progress; from t = 1 on the result is exactly 1, which
 * OutExpo's formula alone would miss at about 0.999.
 */
namespace Keldmark.Engine.Tweens;

public static class Eases
{
    /// <summary>
    /// Makes InBack dip to about -0.1 and OutBack peak at about 1.1.
    /// </summary>
    const float Overshoot = 1.70158f;

    /// <summary>The eased progress for a linear progress from 0 to 1.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t >= 1 => 1,
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.OutQuad => t * (2 - t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => 1 - Ease.InCubic.At(1 - t),
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.At(1 - t),
        _ => t,
    };
}
