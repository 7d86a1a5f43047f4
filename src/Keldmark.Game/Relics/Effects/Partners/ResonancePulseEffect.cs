/*
 * Counts activations in the relic instance and, once enough have come during a fight, hits the
 * monsters around the base for a multiple of the strongest weapon's damage. The returns after the
 * count leave it standing, so a pulse that is due waits for a later activation. The ring is only a
 * visual.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>Counts other relics' activations and answers every n-th with a pulse around the base.</summary>
public sealed class ResonancePulseEffect : RelicEffect
{
    const string CountKey = "resonance";
    const float RingStartRadius = 0.1f;
    const float RingSeconds = 0.23f;

    public int triggerCount = 10;
    public float damageMultiplier = 2;
    public bool useRelicValue;
    public float radius = 4;

    public float GetMultiplier(RelicInstance relic) => useRelicValue ? relic.TotalValue : damageMultiplier;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        relic.AddCounter(CountKey, 1);
        // At least 1, which also keeps the modulo below from dividing by zero.
        var needed = Math.Max(1, triggerCount);
        if (relic.GetCounter(CountKey) < needed || !context.isFighting)
            return;
        if (!TheBase.instance.Exists() || !WeaponManager.instance.Exists())
            return;

        var strongest = StrongestWeaponDamage();
        if (strongest <= 0 || !MonsterManager.instance.Exists())
            return;

        // Keeps the remainder: with 10 needed, a count of 23 built up outside a fight fires one
        // pulse and leaves 3.
        relic.SetCounter(CountKey, relic.GetCounter(CountKey) % needed);
        var center = TheBase.instance.Position;
        RelicWorld.HitMonsters(center, radius, strongest * GetMultiplier(relic));
        ShowRing(center);
        RelicNotices.ReportReaction(relic);
    }

    /// <summary>
    /// Gives 0 when there are no weapons, which stops the pulse.
    /// </summary>
    static float StrongestWeaponDamage() => WeaponManager.instance.weaponsList
        .Where(weapon => weapon.Exists())
        .Aggregate(0f, (best, weapon) => MathF.Max(best, weapon.damageBeforeRelicStats));

    void ShowRing(Vector2 center)
    {
        var ring = DamageRangeDisplayer.NewDamageRangeDisplayer(center);
        ring.ShowBaseCircle(RingStartRadius, Palette.Relics.RingFill);
        Tweening.Progress(RingSeconds, t => ring.ShowBaseCircle(Calc.Lerp(RingStartRadius, radius, t), Palette.Relics.RingFill))
            .Eased(Ease.OutCubic)
            .BoundTo(ring.Owner);
    }
}
