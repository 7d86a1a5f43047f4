namespace Keldmark4.Relics;

/// <summary>Takes whatever life a hit has left the monster.</summary>
public sealed class ExecuteTargetEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.targetHealth > 0 && relic.Is("headshot"))
            context.headshotVisual = true;
        context.targetHealth = 0;
    }
}
