namespace Keldmark4.Relics;

/// <summary>Runs one of the relic's timers down to zero.</summary>
public sealed class TickTimerEffect : RelicEffect
{
    public string timerKey = "invulnerability";

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.deltaTime > 0 && float.IsFinite(context.deltaTime))
            relic.SetTimer(timerKey, MathF.Max(0, relic.GetTimer(timerKey) - context.deltaTime));
    }
}
