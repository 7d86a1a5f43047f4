namespace Keldmark4.Relics;

/// <summary>Adds as many robots as a counter says, up to the relic's value.</summary>
public sealed class AddRobotCountEffect : RelicEffect
{
    public string counterKey = "robots";

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.robotCount += Math.Min(Math.Max(0, (int)relic.TotalValue), relic.GetCounter(counterKey));
}
