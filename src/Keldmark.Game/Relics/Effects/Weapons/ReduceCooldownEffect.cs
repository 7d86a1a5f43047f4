/*
 * Cuts the wait still left after a shot, so a second copy shortens what the first one left.
 */
namespace Keldmark4.Relics;

/// <summary>Skips a share of the wait that follows a shot.</summary>
public sealed class ReduceCooldownEffect : RelicEffect
{
    public RelicValue fraction = RelicValue.Fixed(0.5f);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.eventType != RelicEventType.AfterWeaponFire)
            return;

        // At progress 0.2 the wait is 0.8; a fraction of 0.5 leaves 0.4, so progress becomes 0.6.
        var wait = 1 - Calc.Clamp01(context.cooldownProgress);
        context.cooldownProgress = 1 - wait * (1 - Calc.Clamp01(fraction.Evaluate(context, relic)));
    }
}
