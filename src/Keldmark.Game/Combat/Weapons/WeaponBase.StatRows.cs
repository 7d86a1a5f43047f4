using Keldmark4.Core;

namespace Keldmark4.Combat;

// Which stats of each weapon follow its upgrade lines, and which are fixed.
public partial class WeaponBase
{
    void LoadStatRow(DataManager table)
    {
        LoadBulletRow(table);
        LoadEnergyRow(table);
        LoadMechanicalRow(table);
        LoadBiochemicalRow(table);
        LoadExplosiveRow(table);
    }

    void SetDamageAndSpeed(float damage, float speed) => (attackDamage, attackSpeed) = (damage, speed);

    void LoadBulletRow(DataManager table)
    {
        switch (currentWeaponType)
        {
            case WeaponType.Gun:
                SetDamageAndSpeed(table.gunDamageValue, table.gunAttackSpeedValue);
                attackCount = table.gunCountValue;
                break;
            case WeaponType.Sniper:
                SetDamageAndSpeed(table.sniperDamageValue, table.sniperAttackSpeedValue);
                critChance = table.sniperCritValue;
                break;
            case WeaponType.ShotGun:
                SetDamageAndSpeed(table.shotGunDamageValue, table.shotGunAttackSpeedValue);
                bulletWidth = table.shotGunWidthValue;
                (attackRange, lastTime, bulletLength) = (3, 0.4f, 3);
                break;
            case WeaponType.AntiAirCannon:
                SetDamageAndSpeed(table.antiAirCannonDamageValue, table.antiAirCannonAttackSpeedValue);
                attackCount = table.antiAirCannonCountValue;
                break;
            case WeaponType.PlasmaGun:
                SetDamageAndSpeed(table.plasmaGunDamageValue, 3);
                critChance = table.plasmaGunCritValue;
                attackCount = table.plasmaGunCountValue;
                break;
            case WeaponType.GatlingGun:
                SetDamageAndSpeed(table.gatlingGunDamageValue, 4);
                magazineSize = (int)table.gatlingGunMagazineSizeValue;
                critChance = table.gatlingGunCritValue;
                break;
            case WeaponType.MiniGun:
                SetDamageAndSpeed(table.miniGunDamageValue, table.miniGunAttackSpeedValue);
                attackCount = table.miniGunCountValue;
                break;
            case WeaponType.Revolver:
                SetDamageAndSpeed(table.revolverDamageValue, 4.25f);
                magazineSize = (int)table.revolverMagazineSizeValue;
                reloadingSpeed = table.revolverReloadSpeedValue;
                critChance = 0.75f;
                break;
        }
    }

    void LoadEnergyRow(DataManager table)
    {
        switch (currentWeaponType)
        {
            case WeaponType.Laser:
                SetDamageAndSpeed(table.laserDamageValue, table.laserAttackSpeedValue);
                bulletWidth = table.laserWidthValue;
                break;
            case WeaponType.ElectricRing:
                SetDamageAndSpeed(table.electricRingDamageValue, table.electricRingAttackSpeedValue);
                attackRange = radius = table.electricRingRadiusValue;
                lastTime = 0.5f;
                break;
            case WeaponType.TeslaCoil:
                SetDamageAndSpeed(table.teslaCoilDamageValue, table.teslaCoilAttackSpeedValue);
                critChance = table.teslaCoilCritValue;
                lastTime = 0.5f;
                break;
            case WeaponType.BallLightning:
                SetDamageAndSpeed(table.ballLightningDamageValue, table.ballLightningAttackSpeedValue);
                radius = table.ballLightningRadiusValue;
                lastTime = 3;
                break;
            case WeaponType.DistortionField:
                SetDamageAndSpeed(table.distortionFieldDamageValue, 0.2f);
                radius = table.distortionFieldRadiusValue;
                lastTime = table.distortionFieldLastTimeValue;
                break;
            case WeaponType.CuttingLaser:
                SetDamageAndSpeed(table.cuttingLaserDamageValue, table.cuttingLaserAttackSpeedValue);
                attackCount = MathF.Truncate(table.cuttingLaserCountValue);
                (bulletLength, bulletWidth, lastTime) = (0.2f, 2, 0.2f);
                break;
            case WeaponType.ElectricJavalin:
                SetDamageAndSpeed(table.electricJavalinDamageValue, table.electricJavalinAttackSpeedValue);
                radius = table.electricJavalinRadiusValue;
                break;
            case WeaponType.ChainLightning:
                SetDamageAndSpeed(table.chainLightningDamageValue, table.chainLightningAttackSpeedValue);
                targetCount = (int)table.chainLightningTargetCountValue;
                lastTime = 0.5f;
                break;
            case WeaponType.LightningStrike:
                SetDamageAndSpeed(table.lightningStrikeDamageValue, table.lightningStrikeAttackSpeedValue);
                bulletWidth = table.lightningStrikeWidthValue;
                bulletLength = 10;
                break;
        }
    }

    void LoadMechanicalRow(DataManager table)
    {
        switch (currentWeaponType)
        {
            case WeaponType.Gear:
                SetDamageAndSpeed(table.gearDamageValue, table.gearAttackSpeedValue);
                critChance = table.gearCritValue;
                rebound = 3;
                break;
            case WeaponType.FlyingDagger:
                SetDamageAndSpeed(table.flyingDaggerDamageValue, table.flyingDaggerAttackSpeedValue);
                attackCount = table.flyingDaggerCountValue;
                penetrateTime = 3;
                break;
            case WeaponType.Boomerang:
                SetDamageAndSpeed(table.boomerangDamageValue, table.boomerangAttackSpeedValue);
                critChance = table.boomerangCritValue;
                bulletSize = 0.6f;
                break;
            case WeaponType.SpinningBlade:
                SetDamageAndSpeed(table.spinningBladeDamageValue, table.spinningBladeAttackSpeedValue);
                lastTime = table.spinningBladeLastTimeValue;
                radius = 0.5f;
                break;
            case WeaponType.NitroFist:
                SetDamageAndSpeed(table.nitroFistDamageValue, table.nitroFistAttackSpeedValue);
                attackCount = table.nitroFistCountValue;
                break;
            case WeaponType.Shuriken:
                SetDamageAndSpeed(table.shurikenDamageValue, table.shurikenAttackSpeedValue);
                attackCount = table.shurikenCountValue;
                break;
            case WeaponType.Spikes:
                SetDamageAndSpeed(table.spikesDamageValue, table.spikesAttackSpeedValue);
                bulletWidth = table.spikesWidthValue;
                bulletLength = 0.2f;
                break;
        }
    }

    void LoadBiochemicalRow(DataManager table)
    {
        switch (currentWeaponType)
        {
            case WeaponType.FlameThrower:
                SetDamageAndSpeed(table.flameThrowerDamageValue, 0.2f);
                bulletWidth = table.flameThrowerWidthValue;
                critChance = table.flameThrowerCritValue;
                (attackRange, lastTime, bulletLength) = (3, 3, 3);
                break;
            case WeaponType.ToxicCloud:
                SetDamageAndSpeed(table.toxicCloudDamageValue, table.toxicCloudAttackSpeedValue);
                radius = table.toxicCloudRadiusValue;
                break;
            case WeaponType.AcidRain:
                SetDamageAndSpeed(table.acidRainDamageValue, table.acidRainAttackSpeedValue);
                bulletWidth = table.acidRainWidthValue;
                lastTime = 6;
                break;
            case WeaponType.CurseBeam:
                SetDamageAndSpeed(table.curseBeamDamageValue, table.curseBeamAttackSpeedValue);
                targetCount = (int)table.curseBeamTargetCountValue;
                lastTime = 0.45f;
                break;
            case WeaponType.NuclearWaste:
                SetDamageAndSpeed(table.nuclearWasteDamageValue, 5);
                critChance = table.nuclearWasteCritValue;
                radius = table.nuclearWasteRadiusValue;
                break;
            case WeaponType.Droplet:
                SetDamageAndSpeed(table.dropletDamageValue, table.dropletAttackSpeedValue);
                bulletSize = table.dropletSizeValue;
                (penetrateTime, lastTime) = (100, 10);
                break;
            case WeaponType.Sludge:
                SetDamageAndSpeed(table.sludgeDamageValue, table.sludgeAttackSpeedValue);
                attackCount = MathF.Truncate(table.sludgeTargetCountValue);
                break;
            case WeaponType.OilBarrel:
                SetDamageAndSpeed(table.oilBarrelDamageValue, table.oilBarrelAttackSpeedValue);
                bulletWidth = table.oilBarrelWidthValue;
                bulletLength = 0.5f;
                break;
            case WeaponType.DryIceSpray:
                SetDamageAndSpeed(table.dryIceSprayDamageValue, 0.2f);
                bulletWidth = table.dryIceSprayWidthValue;
                damageSpeed = table.dryIceSprayColdSpeedValue;
                (bulletLength, lastTime, attackRange) = (4, 3, 4);
                break;
        }
    }

    void LoadExplosiveRow(DataManager table)
    {
        switch (currentWeaponType)
        {
            case WeaponType.Missile:
                SetDamageAndSpeed(table.missileDamageValue, 0.2f);
                radius = table.missileRadiusValue;
                attackCount = table.missileCountValue;
                break;
            case WeaponType.Bomb:
                SetDamageAndSpeed(table.bombDamageValue, table.bombAttackSpeedValue);
                radius = table.bombRadiusValue;
                break;
            case WeaponType.Landmine:
                SetDamageAndSpeed(table.landmineDamageValue, table.landmineAttackSpeedValue);
                radius = table.landmineRadiusValue;
                attackRange = 10;
                break;
            case WeaponType.ShrapnelBomb:
                SetDamageAndSpeed(table.shrapnelBombDamageValue, table.shrapnelBombAttackSpeedValue);
                critChance = table.shrapnelBombCritValue;
                (radius, attackCount) = (0.75f, 3);
                break;
            case WeaponType.Nuke:
                SetDamageAndSpeed(table.nukeDamageValue, 0.1f);
                radius = table.nukeRadiusValue;
                critChance = table.nukeCritValue;
                break;
            case WeaponType.DetonationBeam:
                SetDamageAndSpeed(table.detonationBeamDamageValue, table.detonationBeamAttackSpeedValue);
                radius = table.detonationBeamRadiusValue;
                break;
            case WeaponType.ExplosiveDrone:
                SetDamageAndSpeed(table.explosiveDroneDamageValue, 0.35f);
                radius = table.explosiveDroneRadiusValue;
                bulletMaxCount = (int)table.explosiveDroneCountValue;
                attackRange = 4;
                break;
        }
    }
}
