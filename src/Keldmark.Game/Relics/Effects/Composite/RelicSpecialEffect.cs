namespace Keldmark4.Relics;

/// <summary>The rule of a relic that the player uses by hand or that rescues the base.</summary>
public sealed class RelicSpecialEffect : RelicEffect
{
    public enum Kind
    {
        BlankCartridge,
        Mirror,
        Blueprint,
        PandoraBox,
        NuclearBomb,
    }

    public Kind kind;
    public float probability = 0.2f;
    public float stunSeconds = 3;
    public float radius = 15;
    public float damageMultiplier = 100;
    public int cooldownWaves = 7;

    public static RelicSpecialEffect? Config(RelicInstance? relic) => relic?.FirstEffect<RelicSpecialEffect>();

    public static bool RollMirror(float roll) => false; // PENDING

    public static bool LaunchNuke(RelicInstance relic) => false; // PENDING

    public static string? CurrentBonus(RelicInstance relic) => null; // PENDING

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
