namespace Keldmark4.Relics;

/// <summary>Passes in a planet's last wave.</summary>
public sealed class BossWaveCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => context.IsBossWave;
}
