namespace Keldmark4.Relics;

/// <summary>Makes the next level of the upgrade just bought free.</summary>
public sealed class GrantFreeUpgradeEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
