using Keldmark4.Core;

namespace Keldmark4.Combat;

// The fire operation of each weapon type, which its data names. Each fires the projectile of its own type in that
// type's way, with this weapon's stats; what they are is the data of the type.
public partial class WeaponBase
{
    [FireOperation(WeaponType.Gun)]
    public void GunFire() => FireAs(WeaponType.Gun);

    [FireOperation(WeaponType.Sniper)]
    public void SniperFire() => FireAs(WeaponType.Sniper);

    [FireOperation(WeaponType.ShotGun)]
    public void ShotGunFire() => FireAs(WeaponType.ShotGun);

    [FireOperation(WeaponType.AntiAirCannon)]
    public void AntiAitConnonFire() => FireAs(WeaponType.AntiAirCannon);

    [FireOperation(WeaponType.PlasmaGun)]
    public void PlasmaGunFire() => FireAs(WeaponType.PlasmaGun);

    [FireOperation(WeaponType.Laser)]
    public void LaserFire() => FireAs(WeaponType.Laser);

    [FireOperation(WeaponType.ElectricRing)]
    public void ElectricRingFire() => FireAs(WeaponType.ElectricRing);

    [FireOperation(WeaponType.TeslaCoil)]
    public void TeslaCoilFire() => FireAs(WeaponType.TeslaCoil);

    [FireOperation(WeaponType.BallLightning)]
    public void BallLightningFire() => FireAs(WeaponType.BallLightning);

    [FireOperation(WeaponType.DistortionField)]
    public void DistortionFieldFire() => FireAs(WeaponType.DistortionField);

    [FireOperation(WeaponType.Gear)]
    public void GearFire() => FireAs(WeaponType.Gear);

    [FireOperation(WeaponType.FlyingDagger)]
    public void FlyingDaggerFire() => FireAs(WeaponType.FlyingDagger);

    [FireOperation(WeaponType.Boomerang)]
    public void BoomerangFire() => FireAs(WeaponType.Boomerang);

    [FireOperation(WeaponType.SpinningBlade)]
    public void SpinningBladeFire() => FireAs(WeaponType.SpinningBlade);

    [FireOperation(WeaponType.NitroFist)]
    public void NitroFistFire() => FireAs(WeaponType.NitroFist);

    [FireOperation(WeaponType.FlameThrower)]
    public void FlamethrowerFire() => FireAs(WeaponType.FlameThrower);

    [FireOperation(WeaponType.ToxicCloud)]
    public void ToxicCloudFire() => FireAs(WeaponType.ToxicCloud);

    [FireOperation(WeaponType.AcidRain)]
    public void AcidRainFire() => FireAs(WeaponType.AcidRain);

    [FireOperation(WeaponType.CurseBeam)]
    public void CurseBeamFire() => FireAs(WeaponType.CurseBeam);

    [FireOperation(WeaponType.NuclearWaste)]
    public void NuclearWasteFire() => FireAs(WeaponType.NuclearWaste);

    /// <summary>Queues a barrage of missiles, which leave one at a time.</summary>
    [FireOperation(WeaponType.Missile)]
    public void MissileFire() => FireAs(WeaponType.Missile);

    [FireOperation(WeaponType.Bomb)]
    public void BombFire() => FireAs(WeaponType.Bomb);

    /// <summary>Lays a mine at the shorter end of the row beside the base.</summary>
    [FireOperation(WeaponType.Landmine)]
    public void LandMineFire() => FireAs(WeaponType.Landmine);

    [FireOperation(WeaponType.ShrapnelBomb)]
    public void ShrapnelBombFire() => FireAs(WeaponType.ShrapnelBomb);

    [FireOperation(WeaponType.Nuke)]
    public void NukeFire() => FireAs(WeaponType.Nuke);

    [FireOperation(WeaponType.GatlingGun)]
    public void GatlingGunFire() => FireAs(WeaponType.GatlingGun);

    [FireOperation(WeaponType.MiniGun)]
    public void MiniGunFire() => FireAs(WeaponType.MiniGun);

    /// <summary>Hands the first bullet a monster in range at random.</summary>
    [FireOperation(WeaponType.Revolver)]
    public void RevolverFire() => FireAs(WeaponType.Revolver);

    /// <summary>Gives each beam a monster in range, the first keeping the weapon's target.</summary>
    [FireOperation(WeaponType.CuttingLaser)]
    public void CuttingLaserFire() => FireAs(WeaponType.CuttingLaser);

    [FireOperation(WeaponType.ElectricJavalin)]
    public void ElectrifiedJavalinFire() => FireAs(WeaponType.ElectricJavalin);

    [FireOperation(WeaponType.ChainLightning)]
    public void ChainLightningFire() => FireAs(WeaponType.ChainLightning);

    [FireOperation(WeaponType.LightningStrike)]
    public void LightningStrikeFire() => FireAs(WeaponType.LightningStrike);

    /// <summary>Fans the stars about the line of fire.</summary>
    [FireOperation(WeaponType.Shuriken)]
    public void ShurikenFire() => FireAs(WeaponType.Shuriken);

    /// <summary>Raises the one row of spikes, laying it first if there is none.</summary>
    [FireOperation(WeaponType.Spikes)]
    public void SpikesFire() => FireAs(WeaponType.Spikes);

    [FireOperation(WeaponType.Droplet)]
    public void DropletFire() => FireAs(WeaponType.Droplet);

    /// <summary>Sends each blob toward a monster in range.</summary>
    [FireOperation(WeaponType.Sludge)]
    public void SludgeFire() => FireAs(WeaponType.Sludge);

    [FireOperation(WeaponType.OilBarrel)]
    public void OilBarrelFire() => FireAs(WeaponType.OilBarrel);

    [FireOperation(WeaponType.DryIceSpray)]
    public void DryIceSprayFire() => FireAs(WeaponType.DryIceSpray);

    [FireOperation(WeaponType.DetonationBeam)]
    public void DetonationBeamFire() => FireAs(WeaponType.DetonationBeam);

    /// <summary>Launches a drone into the arc above the base.</summary>
    [FireOperation(WeaponType.ExplosiveDrone)]
    public void ExplosiveDroneFire() => FireAs(WeaponType.ExplosiveDrone);

    void FireAs(WeaponType type)
    {
        if (WeaponTemplates.Of(type) is { } data)
            data.firing.Fire(this, data.projectile);
    }
}
