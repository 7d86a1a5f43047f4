namespace Keldmark4.Relics;

/// <summary>Spends all gold for one more step of a damage bonus.</summary>
public sealed class ConsumeGoldForDamageEffect : RelicEffect
{
    public int maximumSteps = 20;
    public bool useRelicValue;

    public float GetBonus(RelicInstance relic, int waves) => 0; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
