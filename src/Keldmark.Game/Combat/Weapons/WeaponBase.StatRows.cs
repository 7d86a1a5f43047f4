/*
 * Copies the stats named in a weapon type's data into the weapon's fields. LoadStatRow runs in
 * LoadData after the defaults are set and before relics, research and the planet scale the
 * numbers. It asks each row for its value, and SetStat sends that to the matching field.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

// The stats that a weapon's data sets, from its upgrade lines or fixed.
public partial class WeaponBase
{
    void LoadStatRow(DataManager table)
    {
        if (Data is not { } data)
            return;

        // Rows apply in order, so the later of two rows for one stat wins.
        foreach (var row in data.stats)
            SetStat(row.stat, row.ValueIn(table));
    }

    /// <summary>A stat held as a whole number is truncated toward zero.</summary>
    void SetStat(WeaponStat stat, float value)
    {
        // A stat without a case is passed over silently, so a new WeaponStat needs its own line
        // here. The casts turn 2.9 into 2.
        switch (stat)
        {
            case WeaponStat.attackDamage: attackDamage = value; break;
            case WeaponStat.attackSpeed: attackSpeed = value; break;
            case WeaponStat.attackCount: attackCount = value; break;
            case WeaponStat.attackRange: attackRange = value; break;
            case WeaponStat.radius: radius = value; break;
            case WeaponStat.bulletLength: bulletLength = value; break;
            case WeaponStat.bulletWidth: bulletWidth = value; break;
            case WeaponStat.critChance: critChance = value; break;
            case WeaponStat.rebound: rebound = (int)value; break;
            case WeaponStat.penetrateTime: penetrateTime = (int)value; break;
            case WeaponStat.lastTime: lastTime = value; break;
            case WeaponStat.bulletSize: bulletSize = value; break;
            case WeaponStat.targetCount: targetCount = (int)value; break;
            case WeaponStat.magazineSize: magazineSize = (int)value; break;
            case WeaponStat.reloadingSpeed: reloadingSpeed = value; break;
            case WeaponStat.damageSpeed: damageSpeed = value; break;
            case WeaponStat.bulletMaxCount: bulletMaxCount = (int)value; break;
        }
    }
}
