namespace Keldmark4.Relics;

/// <summary>Passes once one of the relic's timers has run out.</summary>
public sealed class TimerReadyCondition : RelicCondition
{
    public string timerKey = "rewardCooldown";

    public override bool Check(in RelicContext context, RelicInstance relic) => relic.GetTimer(timerKey) <= 0;
}
