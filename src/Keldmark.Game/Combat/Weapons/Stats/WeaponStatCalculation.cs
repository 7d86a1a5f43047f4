/*
 * Recomputes a weapon's stats in place, in a fixed order: defaults, stat rows, relic events,
 * research, then commander level and planet. Later stages work on what earlier ones left in the
 * weapon's fields, so relics see the row values before research and commander bonuses multiply
 * them. The rows write fresh values over the last result, which keeps the multipliers on those
 * stats from piling up when Recompute runs again.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>
/// Turns upgrade levels, relics, research, the commander and the planet into the numbers of a weapon that firing reads.
/// The numbers are the weapon's own fields, which run snapshots and relics read by name; this holds only the rules.
/// </summary>
public static class WeaponStatCalculation
{
    const float DefaultBulletSize = 0.5f;
    const float SpeedPerCommanderLevel = 0.02f;
    const float DamagePerCommanderLevel = 0.05f;

    /// <summary>Fields that the weapon's stat rows leave alone carry over.</summary>
    public static void Recompute(WeaponBase weapon)
    {
        // Reset before the rows, so that a weapon without a row for one of these starts from the
        // default and not from the last result; its projectile count would otherwise grow tenfold
        // at each call under the debug switch.
        weapon.bulletSize = DefaultBulletSize;
        weapon.attackCount = 1;
        weapon.critChance = 0;
        ApplyStatRows(weapon, DataManager.instance);

        // Taken after the rows and before the relics, so it holds the damage without any of the
        // bonuses below.
        weapon.damageBeforeRelicStats = weapon.attackDamage;
        // Every recompute therefore leaves the magazine full.
        weapon.bulletCountInMag = weapon.magazineSize;
        weapon.currentWeaponDataContext.lastTime = weapon.lastTime;

        ApplyRelicStats(weapon);
        ApplyRelicLength(weapon);
        ApplyResearch(weapon, GameFileManager.instance);
        if (DebugManager.instance.tenTimesBullet)
            weapon.attackCount *= 10;
        ApplyCommanderAndPlanet(weapon, Battlefield.Planet);
    }

    static void ApplyStatRows(WeaponBase weapon, DataManager table)
    {
        // Without data the weapon keeps its current values, apart from the defaults set above, and
        // the later stages still run.
        if (weapon.Data is not { } data)
            return;

        foreach (var row in data.stats)
            Set(weapon, row.stat, row.ValueIn(table));
    }

    /// <summary>A stat held as a whole number is truncated toward zero.</summary>
    static void Set(WeaponBase weapon, WeaponStat stat, float value)
    {
        switch (stat)
        {
            case WeaponStat.attackDamage: weapon.attackDamage = value; break;
            case WeaponStat.attackSpeed: weapon.attackSpeed = value; break;
            case WeaponStat.attackCount: weapon.attackCount = value; break;
            case WeaponStat.attackRange: weapon.attackRange = value; break;
            case WeaponStat.radius: weapon.radius = value; break;
            case WeaponStat.bulletLength: weapon.bulletLength = value; break;
            case WeaponStat.bulletWidth: weapon.bulletWidth = value; break;
            case WeaponStat.critChance: weapon.critChance = value; break;
            case WeaponStat.rebound: weapon.rebound = (int)value; break;
            case WeaponStat.penetrateTime: weapon.penetrateTime = (int)value; break;
            case WeaponStat.lastTime: weapon.lastTime = value; break;
            case WeaponStat.bulletSize: weapon.bulletSize = value; break;
            case WeaponStat.targetCount: weapon.targetCount = (int)value; break;
            case WeaponStat.magazineSize: weapon.magazineSize = (int)value; break;
            case WeaponStat.reloadingSpeed: weapon.reloadingSpeed = value; break;
            case WeaponStat.damageSpeed: weapon.damageSpeed = value; break;
            case WeaponStat.bulletMaxCount: weapon.bulletMaxCount = (int)value; break;
        }
    }

    static void ApplyRelicStats(WeaponBase weapon)
    {
        // Listeners change the context by reference, so it is first filled with the weapon's
        // current values; a stat that no relic touches comes back as it was.
        var context = RelicContext.Capture();
        context.bulletType = weapon.currentBulletType;
        context.radius = weapon.radius;
        context.critChance = weapon.critChance;
        context.attackSpeed = weapon.attackSpeed;
        context.damage = weapon.attackDamage;
        context.duration = weapon.lastTime;
        GameEvents.Raise(RelicEventType.CalculateWeaponStats, ref context);

        weapon.radius = context.radius;
        weapon.critChance = context.critChance;
        weapon.attackSpeed = context.attackSpeed;
        weapon.attackDamage = context.damage;
        // The changed duration goes to the data context alone; weapon.lastTime keeps its value
        // from before the relics.
        weapon.currentWeaponDataContext.lastTime = context.duration;
    }

    static void ApplyRelicLength(WeaponBase weapon)
    {
        // Length has an event of its own, whose context carries the weapon's type instead of its
        // projectile family.
        var context = RelicContext.Capture();
        context.weaponType = weapon.weaponDataSO.thisWeaponType;
        context.bulletLength = weapon.bulletLength;
        GameEvents.Raise(RelicEventType.CalculateWeaponLength, ref context);
        weapon.bulletLength = context.bulletLength;
    }

    static void ApplyResearch(WeaponBase weapon, GameFileManager lab)
    {
        // Bonuses are fractions that compound: a general 0.1 and a family 0.2 give 1.1 * 1.2 =
        // 1.32 times the damage, not 1.3.
        weapon.attackSpeed *= 1 + lab.allWeaponAdditionalAttackSpeed;
        weapon.attackDamage *= 1 + lab.allTypeDamageMultiplier;
        weapon.attackDamage *= 1 + FamilyDamageBonus(weapon.currentBulletType, lab);
        weapon.attackDamage *= 1 + RarityDamageBonus((StuffRarity)weapon.weaponDataSO.weaponLevel, lab);
        // Doubles once for each count, so 3 gives 8 times the damage and 0 leaves it alone; the
        // next loop triples in the same way.
        for (var i = 0; i < lab.speedForDamageTime; i++)
            weapon.attackDamage *= 2;
        for (var i = 0; i < lab.goldForDamageTime; i++)
            weapon.attackDamage *= 3;
    }

    static float FamilyDamageBonus(Bullet.BulletType family, GameFileManager lab) => family switch
    {
        Bullet.BulletType.Bullet => lab.bulletTypeDamageMultiplier,
        Bullet.BulletType.Energy => lab.energyTypeDamageMultiplier,
        Bullet.BulletType.Mechanical => lab.mechanicalTypeDamageMultiplier,
        Bullet.BulletType.BioChamical => lab.biochamicalTypeDamageMultiplier,
        Bullet.BulletType.Explosive => lab.explosiveTypeDamageMultiplier,
        _ => 0,
    };

    static float RarityDamageBonus(StuffRarity rarity, GameFileManager lab) => rarity switch
    {
        StuffRarity.normal => lab.normalWeaponAdditionalDamageMultiplier,
        StuffRarity.rare => lab.rareWeaponAdditionalDamageMultiplier,
        StuffRarity.advanced => lab.advancedWeaponAdditionalDamageMultiplier,

        // Weapons call their two highest tiers "top" and "myth", where relics say "myth" and "legend".
        StuffRarity.myth => lab.topWeaponAdditionalDamageMultiplier,
        StuffRarity.legend => lab.mythWeaponAdditionalDamageMultiplier,
        _ => 0,
    };

    static void ApplyCommanderAndPlanet(WeaponBase weapon, LevelDataSO planet)
    {
        // An endless level leaves out the commander's bonus. Elsewhere level 10 gives 1.2 times
        // the speed and 1.5 times the damage.
        if (!planet.endlessLevel)
        {
            var level = CommanderLevelManager.instance.commanderLevel;
            weapon.attackSpeed *= 1 + SpeedPerCommanderLevel * level;
            weapon.attackDamage *= 1 + DamagePerCommanderLevel * level;
        }

        // A multiplier of 1 or less is ignored, so a planet can only speed firing up, on endless
        // levels too.
        if (planet.weaponFireSpeedMultiplier > 1)
            weapon.attackSpeed *= planet.weaponFireSpeedMultiplier;
    }
}
