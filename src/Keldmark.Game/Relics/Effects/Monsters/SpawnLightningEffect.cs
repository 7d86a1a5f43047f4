namespace Keldmark4.Relics;

/// <summary>Calls down lightning on a hit.</summary>
public sealed class SpawnLightningEffect : RelicEffect
{
    public float damageFraction = 0.5f;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
