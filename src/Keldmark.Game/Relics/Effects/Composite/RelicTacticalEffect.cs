namespace Keldmark4.Relics;

/// <summary>The rule of a relic that acts in combat, on a timer or at the player's command.</summary>
public sealed class RelicTacticalEffect : RelicEffect
{
    public enum Kind
    {
        GoddessBlessing,
        CopyJoker,
        IronCurtain,
        AirdropBeacon,
        Scarecrow,
        BladeArmor,
        GravitySwitch,
    }

    public Kind kind;
    public float probability = 0.2f;
    public float duration = 5;
    public float delay = 3;
    public float radius = 5;
    public float cooldownSeconds = 20;
    public float damageMultiplier = 3;
    public int cooldownWaves = 3;
    public int resourceAmount = 10;
    public float healthFraction = 1f / 3;

    public static bool Combat => false; // PENDING

    public static RelicTacticalEffect? Config(RelicInstance? relic) => relic?.FirstEffect<RelicTacticalEffect>();

    public static bool BonusAllowed(int owned, int maximum, bool allow, float chance, float roll) =>
        owned < maximum && allow && chance > 0 && roll < Calc.Clamp01(chance);

    public static bool WaveReady(RelicInstance? relic, int wave) =>
        relic is not null && wave >= relic.GetCounter("tacticalReadyWave");

    public static void Burst(Vector2 center, float radius, float damage)
    {
        // PENDING
    }

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
