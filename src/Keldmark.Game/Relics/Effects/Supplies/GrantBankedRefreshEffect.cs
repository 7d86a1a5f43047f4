namespace Keldmark4.Relics;

/// <summary>Banks rerolls for later supplies.</summary>
public sealed class GrantBankedRefreshEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
