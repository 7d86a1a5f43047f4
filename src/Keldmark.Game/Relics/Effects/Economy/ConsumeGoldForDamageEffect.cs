/*
 * Empties the wallet's gold, raises a step counter kept in the relic instance and shows the bonus
 * gained as floating text. GetBonus turns steps into a bonus, which Execute needs only for that
 * text, as the context's damage stays untouched.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>Spends all gold for one more step of a damage bonus. Another trigger turns the steps into damage.</summary>
public sealed class ConsumeGoldForDamageEffect : RelicEffect
{
    public const float HighestBonus = 0.6f;

    const string StepsKey = "scrapedWaves";
    const float DefaultStep = 0.03f;

    public int maximumSteps = 20;
    public bool useRelicValue;

    public float GetStep(RelicInstance relic) => useRelicValue ? MathF.Max(0, relic.TotalValue) : DefaultStep;

    /// <summary>
    /// With the default step, 5 steps give 0.15 and 20 reach the cap of about 0.6.
    /// </summary>
    public float GetBonus(RelicInstance relic, int waves) =>
        MathF.Min(HighestBonus, GetStep(relic) * Calc.Clamp(waves, 0, maximumSteps));

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (MoneyManager.instance.OrNull() is not { } wallet)
            return;

        // Otherwise the coins still in the air would escape.
        GetGoldEffect.FlushPendingRewards();
        // The step below is granted even if there was no gold to spend.
        if (wallet.goldCount > 0)
            wallet.SpentOreTemp(OreDataSO.OreType.Gold, wallet.goldCount);
        wallet.ShowPanel();

        var steps = relic.GetCounter(StepsKey);
        relic.SetCounter(StepsKey, Math.Min(maximumSteps, steps + 1));
        // At maximumSteps both bonuses are equal, so the gain is zero and nothing is announced.
        var gain = GetBonus(relic, steps + 1) - GetBonus(relic, steps);
        if (gain > 0 && TheBase.instance.Exists())
            Announce(relic, gain);
    }

    void Announce(RelicInstance relic, float gain)
    {
        // The counter is already raised here, so the total includes the new step.
        var total = GetBonus(relic, relic.GetCounter(StepsKey));
        var numbers = $"+{GameEngine.floatToPercentString(gain)} ({GameEngine.floatToPercentString(total)})";
        var damage = LocalizationManager.Instance.Get("damage");
        TextEffect.SpawnText($"{RelicNotices.Title(relic)}  {damage} {numbers}", TheBase.instance.Position);
    }
}
