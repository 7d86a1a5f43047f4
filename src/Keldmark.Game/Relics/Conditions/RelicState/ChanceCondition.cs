namespace Keldmark4.Relics;

/// <summary>Passes at random.</summary>
public sealed class ChanceCondition : RelicCondition
{
    public RelicValue chance = RelicValue.Total;
    public float maximumProbability = 1;

    public float GetProbability(in RelicContext context, RelicInstance relic) =>
        MathF.Min(Calc.Clamp01(maximumProbability), Calc.Clamp01(chance.Evaluate(context, relic)));

    // The random value never reaches 1, so a probability of 1 always passes.
    public override bool Check(in RelicContext context, RelicInstance relic) => Rng.Value < GetProbability(context, relic);
}
