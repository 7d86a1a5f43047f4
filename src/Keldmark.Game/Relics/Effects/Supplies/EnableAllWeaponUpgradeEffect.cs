namespace Keldmark4.Relics;

/// <summary>Makes one weapon's upgrade count as an upgrade of every weapon.</summary>
public sealed class EnableAllWeaponUpgradeEffect : RelicEffect
{
    public override void Execute(ref RelicContext context, RelicInstance relic) => context.upgradeAllWeapons = true;
}
