namespace Keldmark4.Relics;

/// <summary>Splashes damage around a hit.</summary>
public sealed class AreaDamageEffect : RelicEffect
{
    public float radius = 0.5f;
    public float damageFraction = 0.5f;
    public bool useTargetMaxHealth;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
