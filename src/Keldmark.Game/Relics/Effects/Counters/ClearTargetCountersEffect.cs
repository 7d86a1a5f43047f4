namespace Keldmark4.Relics;

/// <summary>Forgets what the relic has counted for one monster.</summary>
public sealed class ClearTargetCountersEffect : RelicEffect
{
    public string counterKey = "fractureHits";

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.targetId != 0)
            relic.ResetCounters(RelicKeys.ForTarget(counterKey, context));
    }
}
