/*
 * Multiplies the context's damage by one plus a share, for three event types only. When a doomBond
 * relic raises a weapon hit, it also plays a notice, provided ClaimWave grants it.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>Raises the damage of hits, weapon stats and poison by a fraction.</summary>
public sealed class ModifyDamageEffect : RelicEffect
{
    const string NoticeWaveKey = "doomNoticeWave";

    public RelicValue increase = RelicValue.Total;
    public bool capped;
    public float maximum = 1;

    /// <summary>
    /// Only the upper end is capped, so a negative increase passes through and lowers the damage.
    /// </summary>
    public float GetIncrease(in RelicContext context, RelicInstance relic)
    {
        var value = increase.Evaluate(context, relic);
        return capped ? MathF.Min(value, maximum) : value;
    }

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        var isHit = context.eventType == RelicEventType.BeforeWeaponDamage;
        if (!isHit && context.eventType is not (RelicEventType.CalculateWeaponStats or RelicEventType.CalculatePoisonDamage))
            return;

        var share = GetIncrease(context, relic);
        var before = context.damage;
        // A share of 0.5 turns 30 into 45, and a second such effect turns that into 67.5.
        context.damage = before * (1 + share);
        // The claim is tested last, so a hit that gains nothing does not make one.
        if (isHit && context.damage > before && relic.Is("doomBond") && relic.ClaimWave(NoticeWaveKey, context.waveIndex + 1))
            Announce(relic, share);
    }

    static void Announce(RelicInstance relic, float share)
    {
        var badge = "+" + GameEngine.floatToPercentString(share);
        var message = Bilingual.Pick("本波全部武器伤害 ", "ALL WEAPON DAMAGE THIS WAVE ") + badge;
        RelicSelectionFeedback.PlayTriggered(relic, message, Palette.Relics.DoomAccent, badge);
    }
}
