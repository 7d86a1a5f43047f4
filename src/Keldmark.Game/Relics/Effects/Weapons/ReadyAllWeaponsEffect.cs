using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Makes every weapon ready to fire.</summary>
public sealed class ReadyAllWeaponsEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) =>
        WeaponManager.instance.OrNull()?.AllWeaponsFastCD();
}
