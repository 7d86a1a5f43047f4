namespace Keldmark4.Relics;

/// <summary>Puts gold straight into the wallet.</summary>
public sealed class ImmediateGoldEffect : RelicEffect
{
    public int amount = 20;
    public bool doubleBalance;
    public bool useRelicValue;

    public int GetGain(RelicInstance relic, int balance) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
