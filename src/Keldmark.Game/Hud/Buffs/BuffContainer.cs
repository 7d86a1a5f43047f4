namespace Keldmark4.Hud;

/// <summary>One entry of the buff list.</summary>
public sealed class BuffContainer : Component
{
    // PENDING
    public enum BuffType
    {
        GoldenBullet,
        CowardsBadge,
        MotherBoard,
        BossProtocol,
        IronBlock,
        EnergyCondenser,
        GoldenDagger,
        ShockWave,
        MachineLearning,
        Lubricant,
        Catalyst,
        SharpeningStone,
        Battery,
        BackupPower,
        EnergyRing,
        Refinery,
        Preheat,
        Vengeance,
        AlloyPickaxe,
        GoldenSandpaper,
        Dumbbell,
        Hatred,
        MineralResidue,
        Wrench,
        RiflingPolish,
        ScrapeItAll,
        Test,
    }
}
