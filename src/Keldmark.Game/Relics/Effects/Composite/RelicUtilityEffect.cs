/*
 * Maintains the energy barrier, applies the recycling gears' damage bonus and writes the status
 * text of these utility relics. Execute handles only the barrier and the gear; the other kinds
 * have no event rule here. RecordRelicLoss feeds the gear's counter, RecycledRelics reads it
 * within limits, and GearBonus turns it into damage when the manager can't supply a total. The
 * damage event and the tooltip both use GearBonus, so they show and apply the same figure.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using static Keldmark4.Relics.RelicEventType;

namespace Keldmark4.Relics;

/// <summary>The rule of a relic that shields the base or works on other relics.</summary>
public sealed class RelicUtilityEffect : RelicEffect
{
    public enum Kind
    {
        EnergyBarrier,
        Reassembler,
        PandoraReset,
        RecyclingGear,
        Hourglass,
    }

    /// <summary>How many lost relics count towards the recycling gears' bonus.</summary>
    public const int MostRecycledRelics = 6;

    public Kind kind;
    public float shieldHealthFraction = 1;
    public float shieldRadius = 2;
    public float upgradeChance = 0.25f;

    public static RelicUtilityEffect? Config(RelicInstance? relic) => relic?.FirstEffect<RelicUtilityEffect>();

    /// <summary>
    /// Clamped on reading as well as on writing, so a stored value outside 0 to 6 can't distort the
    /// bonus.
    /// </summary>
    public static int RecycledRelics(RelicInstance gear) => Calc.Clamp(gear.GetCounter("recycledRelics"), 0, MostRecycledRelics);

    public static void RecordRelicLoss(RelicInstance? gear, int lostCount)
    {
        if (gear is null || lostCount <= 0)
            return;

        // The loss is limited before the addition, so a huge count can't overflow the sum. With 4
        // recorded and 5 lost the sum is 9, which is then stored as 6.
        var recycled = gear.GetCounter("recycledRelics") + Math.Min(lostCount, MostRecycledRelics);
        gear.SetCounter("recycledRelics", Math.Min(MostRecycledRelics, recycled));
        RelicDisplayPanel.NotifyTriggered(gear);
    }

    /// <summary>The tooltip's block on the relic's state; null for a relic of another class.</summary>
    public static string? CurrentBonus(RelicInstance relic) =>
        Config(relic) is { } effect ? RelicStatusText.Block(effect.Status(relic)) : null;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        switch (kind)
        {
            // Ensure is called on every tick as well as on arrival and at wave start, so it must
            // tolerate being repeated for the same relic.
            case Kind.EnergyBarrier when context.eventType is WaveStarted or GameplayTick || context.IsArrivalOf(relic):
                EnergyBarrier.Ensure(relic, relic.SingleValue, shieldRadius);
                break;

            // The first gear to run applies the bonus of all.
            case Kind.RecyclingGear when context.eventType is BeforeWeaponDamage or CalculatePoisonDamage
                && !context.recyclingGearApplied:
                context.recyclingGearApplied = true;
                // The flag set just before this travels in the context, so later gears skip the
                // same hit and the combined bonus isn't multiplied in again.
                context.damage *= 1 + GearBonus(relic);
                break;
        }
    }

    /// <summary>
    /// The manager's figure comes first. The fallback knows only this gear: a value of 0.05 with 4
    /// recorded losses gives 0.2, or +20%.
    /// </summary>
    static float GearBonus(RelicInstance gear) =>
        RelicManager.instance.OrNull()?.GearDamageBonus() ?? gear.SingleValue * RecycledRelics(gear);

    /// <summary>
    /// The first number is the bonus now in force, the second what this gear gives at its limit: a
    /// value of 0.05 shows 0.05 × 600 = 30%.
    /// </summary>
    static string GearStatus(RelicInstance gear) => Bilingual.Pick("当前伤害加成：+", "Current damage bonus: +")
        + $"{GearBonus(gear) * 100:0}% / {gear.SingleValue * (MostRecycledRelics * 100):0}%";

    /// <summary>
    /// Asks RelicWaveCooldown what cooldowns of 3 and 7 waves would become now, so the text follows
    /// the rule used for real activations.
    /// </summary>
    static string HourglassStatus() =>
        Bilingual.Pick("三波冷却 → ", "3-wave cooldown → ") + RelicWaveCooldown.ForNewActivation(3)
        + Bilingual.Pick(" 波；七波 → ", " waves; 7-wave → ") + RelicWaveCooldown.ForNewActivation(7);

    static string BarrierStatus(RelicInstance barrier)
    {
        // A broken shield is reported without numbers, so the stored health is not read in that
        // case.
        if (barrier.GetCounter(EnergyBarrier.BrokenKey) != 0)
            return Bilingual.Pick("护盾已破碎", "Shield broken");

        var health = GameEngine.bigNumToString(barrier.GetTimer(EnergyBarrier.HealthKey));
        var maximum = GameEngine.bigNumToString(barrier.GetTimer(EnergyBarrier.MaximumKey));
        return Bilingual.Pick("护盾：", "Shield: ") + $"{health} / {maximum}";
    }

    /// <summary>
    /// Kinds without a state of their own, the reassembler and the Pandora reset, share the general
    /// text in the last arm.
    /// </summary>
    string Status(RelicInstance relic) => kind switch
    {
        Kind.EnergyBarrier => BarrierStatus(relic),
        Kind.RecyclingGear => GearStatus(relic),
        Kind.Hourglass => HourglassStatus(),
        _ => LocalizationManager.Instance.Get("specialActivate"),
    };
}
