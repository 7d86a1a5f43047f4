namespace Keldmark4.Relics;

/// <summary>Lengthens a weapon's blast or jet.</summary>
public sealed class AddWeaponLengthEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) => context.bulletLength += relic.TotalValue;
}
