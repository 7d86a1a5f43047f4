/*
 * Sets the event's damage to zero and shows the immunity text at the hit position, even if the
 * damage was zero already.
 */
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>Cancels a hit on the base.</summary>
public sealed class NegateDamageEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // Both visuals test the damage before it is cleared below; after that they would not play.
        if (context.damage > 0 && relic.Is("antiAirNet"))
            BaseRelicVisual.Block();
        if (context.damage > 0 && relic.Is("barbedWire"))
            BaseRelicVisual.Pulse("barbedWire");

        context.damage = 0;
        TextEffect.SpawnText(LocalizationManager.Instance.Get("immunity"), context.hitPosition);
    }
}
