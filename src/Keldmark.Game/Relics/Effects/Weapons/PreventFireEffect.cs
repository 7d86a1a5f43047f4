/*
 * Sets a flag in the record, which the raiser reads afterwards.
 */
namespace Keldmark4.Relics;

/// <summary>Cancels a shot.</summary>
public sealed class PreventFireEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) => context.preventFire = true;
}
