using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>Passes for either of two kinds of weapon.</summary>
public sealed class WeaponTypeCondition : RelicCondition
{
    public WeaponType first;
    public WeaponType second;

    public override bool Check(in RelicContext context, RelicInstance relic) =>
        context.weaponType == first || context.weaponType == second;
}
