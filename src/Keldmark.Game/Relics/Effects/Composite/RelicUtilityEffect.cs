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

    public Kind kind;
    public float shieldHealthFraction = 1;
    public float shieldRadius = 2;
    public float upgradeChance = 0.25f;

    public static RelicUtilityEffect? Config(RelicInstance? relic) => relic?.FirstEffect<RelicUtilityEffect>();

    public static void RecordRelicLoss(RelicInstance? gear, int lostCount)
    {
        // PENDING
    }

    public static string? CurrentBonus(RelicInstance relic) => null; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
