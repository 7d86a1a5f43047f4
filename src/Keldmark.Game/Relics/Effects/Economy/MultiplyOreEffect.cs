/*
 * Scales the ore in the context, then shows a floating text unless the player's preference hides
 * it.
 */
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>Multiplies a robot's load.</summary>
public sealed class MultiplyOreEffect : RelicEffect
{
    public int multiplier = 2;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // Multiplied as double, so a large product reaches the clamp without wrapping. A negative
        // multiplier counts as zero.
        context.oreAmount = MoneyManager.ClampResourceAmount((double)context.oreAmount * Math.Max(0, multiplier));
        if (VisualPreferences.HideMiningCritical)
            return;

        if (TextEffect.SpawnText(LocalizationManager.Instance.Get("double"), context.hitPosition) is { } text)
            text.miningCriticalText = true;
    }
}
