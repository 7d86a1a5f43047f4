/*
 * Adds a fixed amount to the event's extra projectiles, with a negative amount counted as zero.
 */
namespace Keldmark4.Relics;

/// <summary>Adds projectiles to an attack.</summary>
public sealed class AddProjectilesEffect : RelicEffect
{
    public int amount = 1;

    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        context.extraProjectiles += Math.Max(0, amount);
}
