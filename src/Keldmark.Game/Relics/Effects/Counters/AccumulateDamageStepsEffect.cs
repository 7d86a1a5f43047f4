namespace Keldmark4.Relics;

/// <summary>Adds up damage in whole steps, for a later effect of the trigger to pay, and carries the rest over.</summary>
public sealed class AccumulateDamageStepsEffect : RelicEffect
{
    public string stateKey = "damageRemainder";
    public float step = 2;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        context.rewardSteps = 0;
        if (!IsPositiveAndFinite(context.damage) || !IsPositiveAndFinite(step))
            return;

        var sum = relic.GetTimer(stateKey) + context.damage;
        context.rewardSteps = int.CreateSaturating(Math.Floor((double)sum / step));
        relic.SetTimer(stateKey, sum % step);
    }

    static bool IsPositiveAndFinite(float value) => value > 0 && float.IsFinite(value);
}
