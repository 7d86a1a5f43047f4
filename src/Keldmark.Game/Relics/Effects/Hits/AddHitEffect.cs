namespace Keldmark4.Relics;

/// <summary>Makes one hit deal its damage more than once.</summary>
public sealed class AddHitEffect : RelicEffect
{
    public int amount = 1;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        context.hitCount += amount;
        if (amount > 0 && relic.Is("doubleStrike"))
            context.doubleStrikeVisual = true;
    }
}
