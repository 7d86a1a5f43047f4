namespace Keldmark4.Relics;

/// <summary>What a trigger does. Effects are shared assets, so all run state belongs in the relic instance.</summary>
public abstract class RelicEffect : DataAsset
{
    public abstract void Execute(ref RelicContext context, RelicInstance relic);
}
