namespace Keldmark4.Relics;

/// <summary>Passes while one of the relic's timers runs.</summary>
public sealed class TimerActiveCondition : RelicCondition
{
    public string timerKey = "invulnerability";

    public override bool Check(in RelicContext context, RelicInstance relic) => relic.GetTimer(timerKey) > 0;
}
