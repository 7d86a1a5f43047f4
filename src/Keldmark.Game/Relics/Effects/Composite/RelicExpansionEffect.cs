using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>The rule of one of the expansion relics; the kind says which.</summary>
public sealed class RelicExpansionEffect : RelicEffect
{
    public enum Kind
    {
        InfinityGauntlet,
        MiningMule,
        SRounds,
        Crowbar,
        PurpleTome,
        QuilletCrate,
        RedJoker,
        GoldenChip,
        GreedySerpentRing,
        GlassCard,
        CrystalResonance,
        NutWall,
    }

    public Kind kind;

    public static WeaponBase? StrongestWeapon() => null; // PENDING

    public static int HighestStack() => 0; // PENDING

    public static int EnergyWeaponCount() => 0; // PENDING

    public static bool RollExtraSupplyChoice() => false; // PENDING

    public static void ShowExtraChoice()
    {
        // PENDING
    }

    public static int EnemyDropCount(int count) => count; // PENDING

    public static string? CurrentBonus(RelicInstance relic) => null; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
