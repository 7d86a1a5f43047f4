namespace Keldmark4.Relics;

/// <summary>Adds to a robot's load.</summary>
public sealed class AddOreEffect : RelicEffect
{
    public RelicValue amount = RelicValue.Fixed(0);

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
