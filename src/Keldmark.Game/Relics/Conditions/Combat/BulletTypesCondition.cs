/*
 * Compares the event's bullet type with two configured values and passes when it equals either,
 * whatever the relic's state.
 */
using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Passes for either of two damage families.</summary>
public sealed class BulletTypesCondition : RelicCondition
{
    public Bullet.BulletType first;
    public Bullet.BulletType second;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.bulletType == first || context.bulletType == second;
}
