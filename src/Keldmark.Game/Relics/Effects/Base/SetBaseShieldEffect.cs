/*
 * Works out a shield as a share of the context's maximum life and writes it over the base's
 * current one, so repeated runs do not stack.
 */
using Keldmark4.Combat;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>Replaces the base's shield.</summary>
public sealed class SetBaseShieldEffect : RelicEffect
{
    public RelicValue fraction = RelicValue.Total;

    /// <summary>
    /// A maximum life of 40 and a fraction of 0.25 give 10; a negative fraction gives 0.
    /// </summary>
    public float GetAmount(in RelicContext context, RelicInstance relic) =>
        MathF.Max(0, context.baseMaxHealth * fraction.Evaluate(context, relic));

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (TheBase.instance.OrNull() is not { } home)
            return;

        home.shieldValue = GetAmount(context, relic);
        if (home.shieldValue > 0)
            BaseRelicVisual.ShieldCreated();
        // Refreshed for a zero amount too, since that removes an earlier shield.
        home.UpdateLifeSlider();
    }
}
