using Keldmark4.Core;

namespace Keldmark4.Combat;

// What each type of weapon fires.
public partial class WeaponBase
{
    const int MostLandmines = 11;
    const float LandmineSpacing = 0.5f;
    const float FirstLandmineDistance = 1;
    const float DroneArcRadius = 3;
    const float DroneArcLift = 0.5f;

    [NotCloned] Action? payload;

    public void FirePayload() => (payload ??= PayloadOfType())?.Invoke();

    public void DroneDestroyed(BulletExplosiveDrone drone) => bulletExplosiveDroneList.Remove(drone);

    Action? PayloadOfType() => currentWeaponType switch
    {
        WeaponType.Gun => GunFire,
        WeaponType.Sniper => SniperFire,
        WeaponType.ShotGun => ShotGunFire,
        WeaponType.AntiAirCannon => AntiAitConnonFire,
        WeaponType.PlasmaGun => PlasmaGunFire,
        WeaponType.Laser => LaserFire,
        WeaponType.ElectricRing => ElectricRingFire,
        WeaponType.TeslaCoil => TeslaCoilFire,
        WeaponType.BallLightning => BallLightningFire,
        WeaponType.DistortionField => DistortionFieldFire,
        WeaponType.Gear => GearFire,
        WeaponType.FlyingDagger => FlyingDaggerFire,
        WeaponType.Boomerang => BoomerangFire,
        WeaponType.SpinningBlade => SpinningBladeFire,
        WeaponType.NitroFist => NitroFistFire,
        WeaponType.FlameThrower => FlamethrowerFire,
        WeaponType.ToxicCloud => ToxicCloudFire,
        WeaponType.AcidRain => AcidRainFire,
        WeaponType.CurseBeam => CurseBeamFire,
        WeaponType.NuclearWaste => NuclearWasteFire,
        WeaponType.Missile => MissileFire,
        WeaponType.Bomb => BombFire,
        WeaponType.Landmine => LandMineFire,
        WeaponType.ShrapnelBomb => ShrapnelBombFire,
        WeaponType.Nuke => NukeFire,
        WeaponType.GatlingGun => GatlingGunFire,
        WeaponType.MiniGun => MiniGunFire,
        WeaponType.Revolver => RevolverFire,
        WeaponType.CuttingLaser => CuttingLaserFire,
        WeaponType.ElectricJavalin => ElectrifiedJavalinFire,
        WeaponType.ChainLightning => ChainLightningFire,
        WeaponType.LightningStrike => LightningStrikeFire,
        WeaponType.Shuriken => ShurikenFire,
        WeaponType.Spikes => SpikesFire,
        WeaponType.Droplet => DropletFire,
        WeaponType.Sludge => SludgeFire,
        WeaponType.OilBarrel => OilBarrelFire,
        WeaponType.DryIceSpray => DryIceSprayFire,
        WeaponType.DetonationBeam => DetonationBeamFire,
        WeaponType.ExplosiveDrone => ExplosiveDroneFire,
        _ => null,
    };

    void GunFire() => SpawnNewBullet("bullet");
    void SniperFire() => SpawnNewBullet("bulletSniper");
    void ShotGunFire() => SpawnNewBullet("bulletShotGun");
    void AntiAitConnonFire() => SpawnNewBullet("bulletAntiAirConnon");
    void PlasmaGunFire() => SpawnNewBullet("bulletPlasmaGun");
    void LaserFire() => SpawnNewBullet("bulletLaser");
    void ElectricRingFire() => SpawnNewBullet("bulletElectricRing");
    void TeslaCoilFire() => SpawnNewBullet("bulletTeslaCoil");
    void BallLightningFire() => SpawnNewBullet("bulletBallLightning");
    void DistortionFieldFire() => SpawnNewBullet("bulletDistortionField");
    void GearFire() => SpawnNewBullet("bulletGear");
    void FlyingDaggerFire() => SpawnNewBullet("bulletFlyingDagger");
    void BoomerangFire() => SpawnNewBullet("bulletBoomerang");
    void SpinningBladeFire() => SpawnNewBullet("bulletSpinningBlade");
    void NitroFistFire() => SpawnNewBullet("bulletNitroFist");
    void FlamethrowerFire() => SpawnNewBullet("bulletFlamethrower");
    void ToxicCloudFire() => SpawnNewBullet("bulletToxicCloud");
    void AcidRainFire() => SpawnNewBullet("bulletAcidRain");
    void CurseBeamFire() => SpawnNewBullet("bulletCurseBeam");
    void NuclearWasteFire() => SpawnNewBullet("bulletNuclearWaste");
    void BombFire() => SpawnNewBullet("bulletBomb");
    void ShrapnelBombFire() => SpawnNewBullet("bulletShrapnelBomb");
    void NukeFire() => SpawnNewBullet("bulletNuke");
    void GatlingGunFire() => SpawnNewBullet("bulletGatling");
    void MiniGunFire() => SpawnNewBullet("bulletMiniGun");
    void CuttingLaserFire() => SpawnNewBullet("bulletCuttingLaser");
    void ElectrifiedJavalinFire() => SpawnNewBullet("bulletElectrifiedJavalin");
    void ChainLightningFire() => SpawnNewBullet("bulletChainLightning");
    void LightningStrikeFire() => SpawnNewBullet("bulletLightningStrike");
    void ShurikenFire() => SpawnNewBullet("bulletShuriken");
    void DropletFire() => SpawnNewBullet("bulletDroplet");
    void SludgeFire() => SpawnNewBullet("bulletSludge");
    void OilBarrelFire() => SpawnNewBullet("bulletOilBarrel");
    void DryIceSprayFire() => SpawnNewBullet("bulletDryIceSpray");
    void DetonationBeamFire() => SpawnNewBullet("bulletDetonationBeam");

    void RevolverFire()
    {
        var bullet = SpawnNewBullet("bulletRevolver");
        var inRange = MonstersInRange();
        if (bullet is not null && inRange.Count > 0)
            bullet.targetMonster = Rng.Pick(inRange);
    }

    void LandMineFire()
    {
        if (BulletLandmine.Laid.Count >= MostLandmines)
            return;

        var home = TheBase.instance.Position;
        var place = NextLandminePlace(home);
        SpawnNewBullet("bulletLandMine")?.JumpTo(mirroredFire ? place.WithX(2 * home.X - place.X) : place);
    }

    /// <summary>Extends the row of mines at its shorter end.</summary>
    static Vector2 NextLandminePlace(Vector2 home)
    {
        var laid = BulletLandmine.Laid;
        if (laid.Count == 0)
            return home.WithX(home.X - FirstLandmineDistance);

        var left = laid.MinBy(mine => mine.Position.X)!.Position;
        var right = laid.MaxBy(mine => mine.Position.X)!.Position;
        return MathF.Abs(left.X) >= MathF.Abs(right.X)
            ? right.WithX(MathF.Max(right.X + LandmineSpacing, FirstLandmineDistance))
            : left.WithX(left.X - LandmineSpacing);
    }

    void SpikesFire()
    {
        // There is only ever one row of spikes, so extra projectiles come to nothing.
        relicExtraProjectiles = 0;
        if (currentBulletSpikes.Exists())
        {
            ArmBullet(currentBulletSpikes);
        }
        else
        {
            currentBulletSpikes = SpawnVolley("bulletSpikes", 1) as BulletSpikes;
            currentBulletSpikes?.JumpTo(new(0, Battlefield.GroundY));
        }

        currentBulletSpikes?.SetBullet();
    }

    void ExplosiveDroneFire()
    {
        if (SpawnNewBullet("bulletExplosiveDrone") is not BulletExplosiveDrone drone)
            return;

        ForgetLostDrones();
        bulletExplosiveDroneList.Add(drone);

        var arcCenter = TheBase.instance.Position + new Vector2(0, DroneArcLift);
        var count = bulletExplosiveDroneList.Count;
        for (var i = 0; i < count; i++)
            bulletExplosiveDroneList[i].SetFloatingPos(arcCenter + DroneArcRadius * Calc.Direction(180f * (i + 1) / (count + 1)));
    }

    bool HasAllDrones()
    {
        if (weaponDataSO.thisWeaponType != WeaponType.ExplosiveDrone)
            return false;

        ForgetLostDrones();
        return bulletExplosiveDroneList.Count >= bulletMaxCount;
    }

    /// <summary>The firing range clears projectiles without telling their weapon.</summary>
    void ForgetLostDrones() => bulletExplosiveDroneList.RemoveAll(drone => !drone.Exists());
}
