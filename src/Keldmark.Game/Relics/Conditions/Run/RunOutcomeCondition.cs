namespace Keldmark4.Relics;

/// <summary>Passes when the run ended in victory, or when it did not.</summary>
public sealed class RunOutcomeCondition : RelicCondition
{
    public bool victory;

    public override bool Check(in RelicContext context, RelicInstance relic) => context.victory == victory;
}
