/*
 * Takes a fraction of the gold in the context and adds that many units of one ore, picked from the
 * current planet's list, to the wallet.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>Pays one of the planet's ores in proportion to the gold held, which is not spent.</summary>
public sealed class GoldToRandomOreEffect : RelicEffect
{
    public float fraction = 0.1f;
    public bool useRelicValue;

    public float GetFraction(RelicInstance relic) => MathF.Max(0, useRelicValue ? relic.SingleValue : fraction);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        if (!MoneyManager.instance.Exists() || GameManager.instance.OrNull()?.currentPlanetDataSO is not { } planet)
            return;

        // Rounded down: at 0.1, 95 gold pay 9 and fewer than 10 pay nothing.
        var count = Calc.FloorToInt(GetFraction(relic) * Math.Max(0, context.gold));
        if (count <= 0)
            return;

        // A chance only has to be above zero to qualify. It does not weight the pick, and a kind
        // listed twice counts once.
        var kinds = planet.oreWithChanceList
            .Where(entry => entry is { chance: > 0, oreDataSO.thisOreType: not OreDataSO.OreType.Gold })
            .Select(entry => entry.oreDataSO.thisOreType)
            .Distinct()
            .ToList();
        if (kinds.Count == 0)
            return;

        MoneyManager.instance.AddOreTemp(Rng.Pick(kinds), count, suppressGoldRewards: true, applyCollectionBonuses: false);
        RelicWaveTelemetry.Reward(relic.Data, 0, count);
    }
}
