namespace Keldmark4.Relics;

/// <summary>Gives up a mining robot for good.</summary>
public sealed class SacrificeRobotEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
