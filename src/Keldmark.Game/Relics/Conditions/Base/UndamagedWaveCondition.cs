namespace Keldmark4.Relics;

/// <summary>Passes while the base has lost no life in this wave.</summary>
public sealed class UndamagedWaveCondition : RelicCondition
{
    public override bool Check(in RelicContext context, RelicInstance relic) => !context.baseDamagedThisWave;
}
