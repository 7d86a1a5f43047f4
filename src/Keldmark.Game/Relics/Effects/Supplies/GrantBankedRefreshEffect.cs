/*
 * Adds the evaluated amount, cut to a whole number and never below zero, to the run data's reroll
 * count; without run data, nothing is granted.
 */
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>Banks rerolls for later relic supplies.</summary>
public sealed class GrantBankedRefreshEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (TempDataManager.instance.Exists())
            TempDataManager.instance.canUseRefreshTime += Math.Max(0, (int)amount.Evaluate(context, relic));
    }
}
