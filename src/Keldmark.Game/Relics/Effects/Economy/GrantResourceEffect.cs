/*
 * Drops one pickup at the event or the base, holding gold or a random ore of the current planet.
 * Nothing drops without a base, a planet and a positive amount. The pickup is created with its
 * count and gets its kind and gold reward flag right after.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>Drops a pickup of gold or of the planet's ore.</summary>
public sealed class GrantResourceEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Total;
    public float goldChance;
    public bool atEventPosition;
    public bool suppressGoldRewards;

    public int GetAmount(in RelicContext context, RelicInstance relic) => Math.Max(0, (int)amount.Evaluate(context, relic));

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var count = GetAmount(context, relic);
        if (count <= 0 || !TheBase.instance.Exists() || GameManager.instance.OrNull()?.currentPlanetDataSO is not { } planet)
            return;

        // A chance of 1 or more is certain gold and one of 0 or less never is, both without a
        // random draw.
        var isGold = goldChance >= 1 || (goldChance > 0 && Rng.Value < goldChance);
        var kind = isGold ? OreDataSO.OreType.Gold : planet.GetRandomDropOreType();
        var position = atEventPosition ? context.hitPosition : TheBase.instance.Position;
        var pickup = GetGoldEffect.NewGetGoldEffect(position, count);
        pickup.thisOreType = kind;
        pickup.suppressGoldRewards = suppressGoldRewards;

        if (relic.Is("solarPanel"))
            BaseRelicVisual.Pulse("solarPanel");
        RelicNotices.ShowGain(relic, count, kind, position);
    }
}
