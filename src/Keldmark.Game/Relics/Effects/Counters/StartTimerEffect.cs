/*
 * Evaluates the duration and sets the timer to it, storing a negative result as zero.
 */
namespace Keldmark4.Relics;

/// <summary>Starts one of the relic's timers.</summary>
public sealed class StartTimerEffect : RelicEffect
{
    public string timerKey = "invulnerability";
    public RelicValue duration = RelicValue.Total;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        relic.SetTimer(timerKey, MathF.Max(0, duration.Evaluate(context, relic)));
}
