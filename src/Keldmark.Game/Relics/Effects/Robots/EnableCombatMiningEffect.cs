namespace Keldmark4.Relics;

/// <summary>Keeps the robots mining during a fight.</summary>
public sealed class EnableCombatMiningEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) => context.allowCombatMining = true;
}
