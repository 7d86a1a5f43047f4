/*
 * Advances either the whole arsenal through the weapon manager or just the event's own cooldown
 * progress, never backwards.
 */
using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Advances the fire timer of one weapon or of all.</summary>
public sealed class AdvanceCooldownEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public bool allWeapons;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var progress = MathF.Max(0, amount.Evaluate(context, relic));
        // For a single weapon the excess is lost: 0.8 plus 0.5 gives 1.
        if (allWeapons)
            WeaponManager.instance.OrNull()?.AllWeaponsCDTime(progress);
        else
            context.cooldownProgress = Calc.Clamp01(context.cooldownProgress + progress);
    }
}
