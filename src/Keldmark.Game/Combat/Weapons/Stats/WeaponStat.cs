namespace Keldmark4.Combat;

/// <summary>The fields of <see cref="WeaponBase"/> that a weapon's stat row may set, by their names.</summary>
public enum WeaponStat
{
    attackDamage,
    attackSpeed,
    attackCount,
    attackRange,
    radius,
    bulletLength,
    bulletWidth,
    critChance,
    rebound,
    penetrateTime,
    lastTime,
    bulletSize,
    targetCount,
    magazineSize,
    reloadingSpeed,
    damageSpeed,
    bulletMaxCount,
}
