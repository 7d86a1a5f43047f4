namespace Keldmark4.Relics;

/// <summary>A test that a trigger must pass. It cannot change the event, but may keep count in the relic's state.</summary>
public abstract class RelicCondition : DataAsset
{
    public abstract bool Check(in RelicContext context, RelicInstance relic);
}
