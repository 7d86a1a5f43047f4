/*
 * Recomputes the numbers that firing reads. LoadData sets defaults, loads the rows, then applies
 * relics, research, and commander and planet in that order. The steps overwrite the same fields,
 * so relics see the numbers before research multiplies them. EffectiveAttackSpeed stands apart: it
 * asks relics at the moment of the call and leaves the attackSpeed field as it was.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

// Turns upgrade levels, relics, research, the commander and the planet into the numbers that firing reads.
public partial class WeaponBase
{
    const float DefaultBulletSize = 0.5f;
    const float SpeedPerCommanderLevel = 0.02f;
    const float DamagePerCommanderLevel = 0.05f;

    /// <summary>Recomputes the stats. Fields that the weapon's stat row leaves alone carry over.</summary>
    public void LoadData()
    {
        // A stat scaled below must be set by a row or reset here, or its factors pile up with each
        // call: attackCount would grow tenfold every time under tenTimesBullet.
        bulletSize = DefaultBulletSize;
        attackCount = 1;
        critChance = 0;
        LoadStatRow(DataManager.instance);

        damageBeforeRelicStats = attackDamage;
        // A recompute also refills the magazine, whatever was left in it.
        bulletCountInMag = magazineSize;
        currentWeaponDataContext.lastTime = lastTime;

        ApplyRelicStats();
        ApplyRelicLength();
        ApplyResearch(GameFileManager.instance);
        if (DebugManager.instance.tenTimesBullet)
            attackCount *= 10;
        ApplyCommanderAndPlanet(Battlefield.Planet);
    }

    /// <summary>The attack speed as relics have it at this moment, never below 0.</summary>
    public float EffectiveAttackSpeed()
    {
        var context = CaptureContext();
        context.attackSpeed = attackSpeed;
        GameEvents.Raise(RelicEventType.CalculateAttackSpeed, ref context);
        // Written so that NaN gives 0 too, which CanSharedAttack takes as unable to fire.
        return context.attackSpeed > 0 ? context.attackSpeed : 0;
    }

    void ApplyRelicStats()
    {
        var context = RelicContext.Capture();
        context.bulletType = currentBulletType;
        context.radius = radius;
        context.critChance = critChance;
        context.attackSpeed = attackSpeed;
        context.damage = attackDamage;
        context.duration = lastTime;
        GameEvents.Raise(RelicEventType.CalculateWeaponStats, ref context);

        radius = context.radius;
        critChance = context.critChance;
        attackSpeed = context.attackSpeed;
        attackDamage = context.damage;
        // The relics' duration goes to the data context alone. The lastTime field keeps its
        // earlier number, so the next recompute does not extend it twice.
        currentWeaponDataContext.lastTime = context.duration;
    }

    void ApplyRelicLength()
    {
        var context = RelicContext.Capture();
        context.weaponType = weaponDataSO.thisWeaponType;
        context.bulletLength = bulletLength;
        GameEvents.Raise(RelicEventType.CalculateWeaponLength, ref context);
        bulletLength = context.bulletLength;
    }

    void ApplyResearch(GameFileManager lab)
    {
        attackSpeed *= 1 + lab.allWeaponAdditionalAttackSpeed;
        // The bonuses are fractions that multiply one another: 0.5, 0.2 and 0.1 give 1.5 * 1.2 *
        // 1.1 = 1.98, not 1.8.
        attackDamage *= 1 + lab.allTypeDamageMultiplier;
        attackDamage *= 1 + FamilyDamageBonus(lab);
        attackDamage *= 1 + RarityDamageBonus(lab);
        // Each count is one more doubling, and in the next loop one more tripling: counts of 2 and
        // 1 make 2 * 2 * 3 = 12 times the damage.
        for (var i = 0; i < lab.speedForDamageTime; i++)
            attackDamage *= 2;
        for (var i = 0; i < lab.goldForDamageTime; i++)
            attackDamage *= 3;
    }

    /// <summary>
    /// A family without a case adds 0, which leaves the damage as it is.
    /// </summary>
    float FamilyDamageBonus(GameFileManager lab) => currentBulletType switch
    {
        Bullet.BulletType.Bullet => lab.bulletTypeDamageMultiplier,
        Bullet.BulletType.Energy => lab.energyTypeDamageMultiplier,
        Bullet.BulletType.Mechanical => lab.mechanicalTypeDamageMultiplier,
        Bullet.BulletType.BioChamical => lab.biochamicalTypeDamageMultiplier,
        Bullet.BulletType.Explosive => lab.explosiveTypeDamageMultiplier,
        _ => 0,
    };

    float RarityDamageBonus(GameFileManager lab) => (StuffRarity)weaponDataSO.weaponLevel switch
    {
        StuffRarity.normal => lab.normalWeaponAdditionalDamageMultiplier,
        StuffRarity.rare => lab.rareWeaponAdditionalDamageMultiplier,
        StuffRarity.advanced => lab.advancedWeaponAdditionalDamageMultiplier,

        // Weapons call their two highest tiers "top" and "myth", where relics say "myth" and "legend".
        StuffRarity.myth => lab.topWeaponAdditionalDamageMultiplier,
        StuffRarity.legend => lab.mythWeaponAdditionalDamageMultiplier,
        _ => 0,
    };

    void ApplyCommanderAndPlanet(LevelDataSO planet)
    {
        if (!planet.endlessLevel)
        {
            // Level 10 gives 1.2 times the speed and 1.5 times the damage; endless levels go
            // without both.
            var level = CommanderLevelManager.instance.commanderLevel;
            attackSpeed *= 1 + SpeedPerCommanderLevel * level;
            attackDamage *= 1 + DamagePerCommanderLevel * level;
        }

        // A multiplier of 1 or less, 0 included, is ignored, so a planet can speed weapons up but
        // not slow or stop them.
        if (planet.weaponFireSpeedMultiplier > 1)
            attackSpeed *= planet.weaponFireSpeedMultiplier;
    }
}
