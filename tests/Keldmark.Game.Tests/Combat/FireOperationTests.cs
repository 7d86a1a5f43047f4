/*
 * Fires weapon operations one at a time and inspects the projectiles that come out. The theory
 * calls an operation by name on a weapon with two monsters around, its own target out of range and
 * another close by, then checks the projectile's kind and, by its Way, how the shots were aimed,
 * spaced or kept. Fired reads the scene afresh on each call, so it is asked again after a later
 * launch or a second shot. The last test goes through WeaponTemplateData instead, to show that the
 * operation named there decides what is fired.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Tests.Combat;

public sealed class FireOperationTests : ArenaTests
{
    /// <summary>What an operation does with the projectiles that it makes.</summary>
    public enum Way
    {
        /// <summary>
        /// Both shots keep the weapon's own target, even out of range, and share one direction.
        /// </summary>
        Volley,
        /// <summary>
        /// The two shots differ in direction; their targets are not checked.
        /// </summary>
        Fanned,
        /// <summary>
        /// The first shot goes to a monster picked in range, the second to the weapon's own target.
        /// </summary>
        RandomTarget,
        /// <summary>
        /// The reverse of RandomTarget: the own target first, then one picked in range.
        /// </summary>
        Scattered,
        /// <summary>
        /// Both shots leave the weapon's own target for the monster in range and head straight at
        /// it.
        /// </summary>
        Seeking,
        /// <summary>
        /// One projectile leaves at once and the next follows after a launch interval.
        /// </summary>
        Barrage,
        /// <summary>
        /// Placed by position, not by target: a mine must lie one unit to the left of the base.
        /// </summary>
        Minefield,
        /// <summary>
        /// The weapon keeps a single projectile out, however many shots it is set to fire, and
        /// firing again adds none.
        /// </summary>
        SpikeRow,
        /// <summary>
        /// Of the projectiles made, just the first is entered in the weapon's own drone list.
        /// </summary>
        DroneArc,
    }

    /// <summary>
    /// A new operation needs a row here with its weapon, the name of its projectile's owner and its
    /// way. The nameof expressions make a renamed method fail to compile instead of failing at run
    /// time.
    /// </summary>
    [Theory]
    [InlineData(nameof(WeaponBase.GunFire), WeaponType.Gun, "bullet", Way.Volley)]
    [InlineData(nameof(WeaponBase.SniperFire), WeaponType.Sniper, "bulletSniper", Way.Volley)]
    [InlineData(nameof(WeaponBase.ShotGunFire), WeaponType.ShotGun, "bulletShotGun", Way.Volley)]
    [InlineData(nameof(WeaponBase.AntiAitConnonFire), WeaponType.AntiAirCannon, "bulletAntiAirConnon", Way.Volley)]
    [InlineData(nameof(WeaponBase.PlasmaGunFire), WeaponType.PlasmaGun, "bulletPlasmaGun", Way.Volley)]
    [InlineData(nameof(WeaponBase.LaserFire), WeaponType.Laser, "bulletLaser", Way.Volley)]
    [InlineData(nameof(WeaponBase.ElectricRingFire), WeaponType.ElectricRing, "bulletElectricRing", Way.Volley)]
    [InlineData(nameof(WeaponBase.TeslaCoilFire), WeaponType.TeslaCoil, "bulletTeslaCoil", Way.Volley)]
    [InlineData(nameof(WeaponBase.BallLightningFire), WeaponType.BallLightning, "bulletBallLightning", Way.Volley)]
    [InlineData(nameof(WeaponBase.DistortionFieldFire), WeaponType.DistortionField, "bulletDistortionField", Way.Volley)]
    [InlineData(nameof(WeaponBase.GearFire), WeaponType.Gear, "bulletGear", Way.Volley)]
    [InlineData(nameof(WeaponBase.FlyingDaggerFire), WeaponType.FlyingDagger, "bulletFlyingDagger", Way.Volley)]
    [InlineData(nameof(WeaponBase.BoomerangFire), WeaponType.Boomerang, "bulletBoomerang", Way.Volley)]
    [InlineData(nameof(WeaponBase.SpinningBladeFire), WeaponType.SpinningBlade, "bulletSpinningBlade", Way.Volley)]
    [InlineData(nameof(WeaponBase.NitroFistFire), WeaponType.NitroFist, "bulletNitroFist", Way.Volley)]
    [InlineData(nameof(WeaponBase.FlamethrowerFire), WeaponType.FlameThrower, "bulletFlamethrower", Way.Volley)]
    [InlineData(nameof(WeaponBase.ToxicCloudFire), WeaponType.ToxicCloud, "bulletToxicCloud", Way.Volley)]
    [InlineData(nameof(WeaponBase.AcidRainFire), WeaponType.AcidRain, "bulletAcidRain", Way.Volley)]
    [InlineData(nameof(WeaponBase.CurseBeamFire), WeaponType.CurseBeam, "bulletCurseBeam", Way.Volley)]
    [InlineData(nameof(WeaponBase.NuclearWasteFire), WeaponType.NuclearWaste, "bulletNuclearWaste", Way.Volley)]
    [InlineData(nameof(WeaponBase.MissileFire), WeaponType.Missile, "bulletMissile", Way.Barrage)]
    [InlineData(nameof(WeaponBase.BombFire), WeaponType.Bomb, "bulletBomb", Way.Volley)]
    [InlineData(nameof(WeaponBase.LandMineFire), WeaponType.Landmine, "bulletLandMine", Way.Minefield)]
    [InlineData(nameof(WeaponBase.ShrapnelBombFire), WeaponType.ShrapnelBomb, "bulletShrapnelBomb", Way.Volley)]
    [InlineData(nameof(WeaponBase.NukeFire), WeaponType.Nuke, "bulletNuke", Way.Volley)]
    [InlineData(nameof(WeaponBase.GatlingGunFire), WeaponType.GatlingGun, "bulletGatling", Way.Volley)]
    [InlineData(nameof(WeaponBase.MiniGunFire), WeaponType.MiniGun, "bulletMiniGun", Way.Volley)]
    [InlineData(nameof(WeaponBase.RevolverFire), WeaponType.Revolver, "bulletRevolver", Way.RandomTarget)]
    [InlineData(nameof(WeaponBase.CuttingLaserFire), WeaponType.CuttingLaser, "bulletCuttingLaser", Way.Scattered)]
    [InlineData(nameof(WeaponBase.ElectrifiedJavalinFire), WeaponType.ElectricJavalin, "bulletElectrifiedJavalin", Way.Volley)]
    [InlineData(nameof(WeaponBase.ChainLightningFire), WeaponType.ChainLightning, "bulletChainLightning", Way.Volley)]
    [InlineData(nameof(WeaponBase.LightningStrikeFire), WeaponType.LightningStrike, "bulletLightningStrike", Way.Volley)]
    [InlineData(nameof(WeaponBase.ShurikenFire), WeaponType.Shuriken, "bulletShuriken", Way.Fanned)]
    [InlineData(nameof(WeaponBase.SpikesFire), WeaponType.Spikes, "bulletSpikes", Way.SpikeRow)]
    [InlineData(nameof(WeaponBase.DropletFire), WeaponType.Droplet, "bulletDroplet", Way.Volley)]
    [InlineData(nameof(WeaponBase.SludgeFire), WeaponType.Sludge, "bulletSludge", Way.Seeking)]
    [InlineData(nameof(WeaponBase.OilBarrelFire), WeaponType.OilBarrel, "bulletOilBarrel", Way.Volley)]
    [InlineData(nameof(WeaponBase.DryIceSprayFire), WeaponType.DryIceSpray, "bulletDryIceSpray", Way.Volley)]
    [InlineData(nameof(WeaponBase.DetonationBeamFire), WeaponType.DetonationBeam, "bulletDetonationBeam", Way.Volley)]
    [InlineData(nameof(WeaponBase.ExplosiveDroneFire), WeaponType.ExplosiveDrone, "bulletExplosiveDrone", Way.DroneArc)]
    public void EachFireOperationFiresItsWeaponsProjectileInItsWay(string operation, WeaponType type, string kind, Way way)
    {
        // Idle weapons do not shoot during the step below, so what Fired finds comes from the
        // operation called by name.
        var weapon = MountIdle(type);
        // Two is the fewest that can show an order of targets, a spread or a delay between shots.
        weapon.attackCount = 2;

        // The weapon's own target lies out of range, so that what picks a monster in range shows.
        var (far, near) = (arena.Place(30), arena.Place(1));
        weapon.targetMonster = far;
        game.Step();

        // GetMethod without flags finds public methods only, and an exception from the operation
        // arrives wrapped in a TargetInvocationException.
        typeof(WeaponBase).GetMethod(operation)!.Invoke(weapon, null);

        // Turns targets into words, so that a failed comparison reads as near and far; "none" also
        // covers a target that is neither monster.
        string Aim(Bullet projectile) =>
            projectile.targetMonster == near ? "near" : projectile.targetMonster == far ? "far" : "none";
        var fired = Fired(weapon);
        Assert.All(fired, projectile => Assert.Equal(kind, projectile.Owner.Name));
        switch (way)
        {
            case Way.Volley:
                Assert.Equal(["far", "far"], fired.Select(Aim));
                // One distinct value means that the directions are exactly equal, not merely
                // close.
                Assert.Single(fired.Select(projectile => projectile.moveDir).Distinct());
                break;
            case Way.Fanned:
                Assert.Equal(2, fired.Select(projectile => projectile.moveDir).Distinct().Count());
                break;
            case Way.RandomTarget:
                // The order counts, since Fired lists projectiles as they were made.
                Assert.Equal(["near", "far"], fired.Select(Aim));
                break;
            case Way.Scattered:
                Assert.Equal(["far", "near"], fired.Select(Aim));
                break;
            case Way.Seeking:
                Assert.Equal(["near", "near"], fired.Select(Aim));
                Assert.All(fired, projectile => Assert.Equal(projectile.DirectionTo(near), projectile.moveDir));
                break;
            case Way.Barrage:
                Assert.Single(fired);
                // Two intervals leave time for the second launch. The first missile must still be
                // active then, because Fired skips inactive ones.
                game.Run(2 * MissileBarrage.LaunchInterval);
                Assert.Equal(2, Fired(weapon).Count);
                break;
            case Way.Minefield:
                // Only one of the mines has to lie at this spot; the others may be anywhere.
                Assert.Contains(fired, mine => mine.Position.X == TheBase.instance.Position.X - 1);
                break;
            case Way.SpikeRow:
                // The second call is the point of this case: it must leave the one projectile that
                // currentBulletSpikes holds.
                typeof(WeaponBase).GetMethod(operation)!.Invoke(weapon, null);
                Assert.Equal([weapon.currentBulletSpikes!], Fired(weapon));
                break;
            case Way.DroneArc:
                Assert.Equal(Fired(weapon).Take(1), weapon.bulletExplosiveDroneList);
                break;
        }
    }

    [Fact]
    public void AShotRunsTheOperationThatItsDataNames()
    {
        var gun = MountIdle(WeaponType.Gun);
        var own = WeaponTemplates.Of(WeaponType.Gun)!;
        // A new object, so the gun's own template stays as it was. Only the operation differs from
        // it; weapon and projectile are still the gun's.
        var renamed = new WeaponTemplateData
        {
            weapon = own.weapon,
            operation = nameof(WeaponBase.SniperFire),
            projectile = own.projectile,
        };
        renamed.Prepare();

        renamed.Fire(gun);

        // A sniper bullet from a gun, although the data still carries the gun's projectile, shows
        // that the operation picks the kind.
        Assert.Equal(["bulletSniper"], Fired(gun).Select(projectile => projectile.Owner.Name));
    }

    /// <summary>The projectiles out in the scene from this weapon, in the order that they were made.</summary>
    static List<Bullet> Fired(WeaponBase weapon) =>
        [.. Arena.Projectiles<Bullet>().Where(projectile => projectile.fromWeapon == weapon && projectile.Owner.IsActive)];
}
