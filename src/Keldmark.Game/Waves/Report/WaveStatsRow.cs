namespace Keldmark4.Waves;

/// <summary>The places in a wave's statistics row, an array of four numbers. Saved runs rely on the order.</summary>
public static class WaveStatsRow
{
    public const int Gold = 0;
    public const int Damage = 1;
    public const int Kills = 2;
    public const int BaseDamage = 3;
    public const int Length = 4;
}
