namespace Keldmark4.Relics;

/// <summary>Amplifies the weapon damage that other relics add. The rules engine does the work.</summary>
public sealed class AmplifyRelicDamageEffect : RelicEffect
{
    public float extra = 0.25f;
    public bool useRelicValue;

    public float GetExtra(RelicInstance relic) => MathF.Max(0, useRelicValue ? relic.TotalValue : extra);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // Nothing to do: the rules engine reads GetExtra when it is rebuilt.
    }
}
