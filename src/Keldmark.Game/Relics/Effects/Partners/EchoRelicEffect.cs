namespace Keldmark4.Relics;

/// <summary>Sometimes repeats what another relic has just done.</summary>
public sealed class EchoRelicEffect : RelicEffect
{
    /// <summary>The timer that holds a time on the game clock, not a countdown: no echo comes before it.</summary>
    public const string ReadyAtKey = "echoReadyAt";

    public float chance = 0.15f;
    public bool useRelicValue;
    public float cooldown = 3;

    public float GetChance(RelicInstance relic) => Calc.Clamp01(useRelicValue ? relic.TotalValue : chance);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.sourceTrigger?.effects is not { } effects || context.sourceRelic is not { } source)
            return;
        if (Clock.Time < relic.GetTimer(ReadyAtKey))
            return;

        var echo = context;
        echo.eventType = context.sourceEvent;
        if (!CanEchoAny(effects, echo) || Rng.Value >= GetChance(relic))
            return;

        relic.SetTimer(ReadyAtKey, Clock.Time + cooldown);
        foreach (var effect in effects)
        {
            // Asked afresh for each: an earlier one may have killed the target.
            if (effect is not null && RelicSynergy.CanEcho(effect, echo))
                effect.Execute(ref echo, source);
        }

        RelicNotices.ReportReaction(relic);
    }

    static bool CanEchoAny(List<RelicEffect?> effects, in RelicContext echo)
    {
        foreach (var effect in effects)
        {
            if (RelicSynergy.CanEcho(effect, echo))
                return true;
        }

        return false;
    }
}
