namespace Keldmark4.Relics;

/// <summary>Turns a stream of ticks into a periodic signal. It passes at most once a tick and carries the rest over.</summary>
public sealed class EverySecondsCondition : RelicCondition
{
    const float ShortestInterval = 0.01f;

    public float interval = 10;
    public string timerKey = "resourceTimer";

    public override bool Check(in RelicContext context, RelicInstance relic)
    {
        if (context.deltaTime <= 0 || !float.IsFinite(context.deltaTime))
            return false;

        var elapsed = relic.GetTimer(timerKey) + context.deltaTime;
        var period = MathF.Max(interval, ShortestInterval);
        var due = elapsed >= period;
        relic.SetTimer(timerKey, due ? elapsed - period : elapsed);
        return due;
    }
}
