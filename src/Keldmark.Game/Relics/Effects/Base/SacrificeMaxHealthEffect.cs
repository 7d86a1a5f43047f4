using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Gives up a share of the base's maximum life. A second trigger, on the final base stats, takes it off.</summary>
public sealed class SacrificeMaxHealthEffect : RelicEffect
{
    const string SacrificedKey = "healthSacrificed";
    const float LowestMaximum = 0.5f;

    public float fraction = 0.5f;
    public bool useRelicValue;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (context.eventType == RelicEventType.CalculateFinalBaseStats)
        {
            context.baseMaxHealth = MathF.Max(LowestMaximum, context.baseMaxHealth - relic.GetTimer(SacrificedKey));
            return;
        }

        if (TheBase.instance.OrNull() is not { } home)
            return;

        var share = Calc.Clamp01(useRelicValue ? relic.SingleValue : fraction);
        relic.SetTimer(SacrificedKey, relic.GetTimer(SacrificedKey) + home.lifeMax * share);
        home.LoadData();
        home.lifeCurrent = MathF.Min(home.lifeCurrent, home.lifeMax);
        home.UpdateLifeSlider();
    }
}
