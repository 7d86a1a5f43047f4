/*
 * Shrinks a cooldown by the same fraction once per copy, rounds it and never returns less than one
 * wave.
 */
namespace Keldmark4.Relics;

/// <summary>Shortens a relic's cooldown in waves by the hourglasses in effect.</summary>
public static class RelicWaveCooldown
{
    const float DefaultReduction = 0.3f;

    public static int Reduced(int waves, int copies, float reduction)
    {
        // Copies compound: 5 waves at 0.3 with two copies give 5 * 0.49 = 2.45, so 2.
        var factor = MathF.Pow(1 - Calc.Clamp01(reduction), Math.Max(0, copies));
        return Math.Max(1, Calc.RoundToInt(Math.Max(1, waves) * factor));
    }

    /// <summary>
    /// Without the relic, zero copies make the factor 1.
    /// </summary>
    public static int ForNewActivation(int waves) => RelicManager.instance.OrNull()?.GetEffectRelic("hourglass") is { } hourglass
        ? Reduced(waves, RelicManager.instance.EffectCopies("hourglass"), hourglass.SingleValue)
        : Reduced(waves, 0, DefaultReduction);
}
