/*
 * Drives weapons through a simulated arena and checks their stats, timing, projectiles and hits. A
 * test mounts a weapon, places monsters by position, and then either runs the game until the
 * weapon fires by itself or fires it directly with Shoot. Tests that change relics, research,
 * commander or planet call CheckWeapons afterwards, since that is the step that recomputes the
 * stats. AttackSerial counts attacks and not projectiles, so the two are checked apart.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Combat;

public sealed class WeaponTests : ArenaTests
{
    [Fact]
    public void StatsAreRecomputedFromRelicsResearchAndTheCommander()
    {
        var gun = arena.Mount(WeaponType.Gun);
        var (damage, speed, duration) = (gun.attackDamage, gun.attackSpeed, gun.lastTime);
        // The handler sets the duration to a fixed 1 but adds to the damage, so a second recompute
        // that started from the first result would show up as damage + 2.
        On(RelicEventType.CalculateWeaponStats, (ref context) => (context.damage, context.duration) = (context.damage + 1, 1));
        var lab = GameFileManager.instance;
        (lab.speedForDamageTime, lab.bulletTypeDamageMultiplier, lab.energyTypeDamageMultiplier) = (2.2f, 0.5f, 9);
        CommanderLevelManager.instance.commanderLevel = 10;

        WeaponManager.instance.CheckWeapons();
        WeaponManager.instance.CheckWeapons();

        Assert.Single(WeaponManager.instance.weaponsList);
        // The relic's 1 is added before the multipliers, so they enlarge it too. One of the 1.5
        // factors is what commander level 10 gives, as the next test shows on its own.
        Assert.Equal((damage + 1) * 1.5f * 8 * 1.5f, gun.attackDamage, 0.001f);
        Assert.Equal(speed * 1.2f, gun.attackSpeed, 0.001f);
        // The plain damage stays readable without relic or multipliers. The relic's duration of 1
        // lands in the weapon's data context, while the weapon's own lastTime keeps its old value.
        Assert.Equal((damage, duration, 1), (gun.damageBeforeRelicStats, gun.lastTime, gun.currentWeaponDataContext.lastTime));
    }

    [Theory]
    [InlineData(false, 0.5f, 1.2f)]
    [InlineData(false, 2, 2.4f)]
    [InlineData(true, 2, 2)]
    public void APlanetOnlyEverSpeedsWeaponsUpAndAnEndlessOneIgnoresTheCommander(bool endless, float planetSpeed, float factor)
    {
        var gun = arena.Mount(WeaponType.Gun);
        CommanderLevelManager.instance.commanderLevel = 0;
        // The baseline is recomputed at commander level 0 and before a planet is set, so the
        // factors below contain nothing else.
        WeaponManager.instance.CheckWeapons();
        var (speed, damage) = (gun.attackSpeed, gun.attackDamage);

        CommanderLevelManager.instance.commanderLevel = 10;
        GameManager.instance.currentPlanetDataSO = new() { endlessLevel = endless, weaponFireSpeedMultiplier = planetSpeed };
        WeaponManager.instance.CheckWeapons();

        // Level 10 gives 1.2. A planet at 0.5 is ignored and leaves 1.2, a planet at 2 gives 2 *
        // 1.2 = 2.4, and the endless one gives 2 because the commander's share is left out.
        Assert.Equal(speed * factor, gun.attackSpeed, 0.001f);
        Assert.Equal(damage * (endless ? 1 : 1.5f), gun.attackDamage, 0.001f);
    }

    [Fact]
    public void AWeaponHoldsItsChargeUntilItsTargetIsInRange()
    {
        var gun = arena.Mount(WeaponType.Gun);
        var monster = arena.Place(9);
        game.Run(2);
        Assert.Equal(0, gun.AttackSerial);

        monster.Position = monster.Position.WithX(5);
        // Two steps are enough only because the charge built up while the monster stood out of
        // range at 9.
        game.Step(2);
        Assert.Equal(1, gun.AttackSerial);
    }

    [Fact]
    public void AVolleyRoundsUpStandsAcrossItsLineAndNeverStartsDownward()
    {
        var gun = MountIdle(WeaponType.Gun);
        // A count of 2.5 gives three bullets, spaced 0.25 apart and centred on the gun. The
        // monster is placed low so that an aimed shot would point downward; the bullets must start
        // level instead.
        gun.attackCount = 2.5f;
        arena.Place(4).Position = new(4, -5);

        Shoot(gun);

        var volley = Arena.Projectiles<Bullet>();
        Assert.All(volley, bullet => Assert.Equal(Vector2.UnitX, bullet.moveDir));
        Assert.Equal([0.25, 0, -0.25], volley.Select(bullet => Math.Round(bullet.Position.Y - gun.Position.Y, 3)));
    }

    [Fact]
    public void AnEmptyMagazineAndTheEndOfAWaveBothReload()
    {
        var revolver = arena.Mount(WeaponType.Revolver);
        arena.Place(3);
        game.RunUntil(() => revolver.reloading);
        Assert.Equal(revolver.magazineSize, revolver.AttackSerial);

        game.RunUntil(() => !revolver.reloading);
        Assert.Equal(revolver.magazineSize, revolver.AttackSerial);
        // The wait for a spent round matters: with a full magazine the last wait would end at
        // once, whether or not WaveOver reloads.
        game.RunUntil(() => revolver.bulletCountInMag < revolver.magazineSize);

        WeaponManager.instance.WaveOver();
        game.RunUntil(() => revolver.bulletCountInMag == revolver.magazineSize);
    }

    [Fact]
    public void MissilesLeaveOneByOneClimbAndThenHome()
    {
        var launcher = MountIdle(WeaponType.Missile);
        var monster = arena.Place(5);
        Shoot(launcher);
        // The second call comes while the first salvo is still leaving, so it must start no new
        // attack and release no extra missile.
        Shoot(launcher);
        Assert.Equal(1, launcher.AttackSerial);
        Assert.Single(Arena.Projectiles<BulletMissile>());

        // By now all three missiles are out and still climbing straight up; the longer run below
        // gives them time to turn and hit.
        game.Run(0.33f);
        Assert.Equal([Vector2.UnitY, Vector2.UnitY, Vector2.UnitY],
            Arena.Projectiles<BulletMissile>().Select(missile => missile.moveDir));

        game.Run(3);
        Assert.Equal(3 * launcher.attackDamage, Lost(monster));
    }

    [Theory]
    [InlineData(WeaponType.Gun, 1)]
    [InlineData(WeaponType.Missile, 3)]
    public void AMirroredShotAlsoStrikesTheOtherSideAndKeepsItsTarget(WeaponType type, int hitsEach)
    {
        // Enough mirrors that every shot is copied.
        GameDriver.Relic("mirror").valueList = [1];
        // The value list is changed on the asset before the relic is given, so the relic starts
        // with a value of 1.
        game.GiveRelic("mirror");
        var weapon = MountIdle(type);
        var (target, opposite) = (arena.Place(4), arena.Place(-5));

        Shoot(weapon, 4);

        // The gun's single bullet hits once on each side and the launcher's three missiles hit
        // three times. The copies do not count as attacks, so the serial stays at 1.
        Assert.Equal((hitsEach, hitsEach), (target.hittedTime, opposite.hittedTime));
        Assert.Equal((1, target), (weapon.AttackSerial, weapon.targetMonster));
    }

    [Fact]
    public void DronesHoverInAnArcUntilAMonsterComesNear()
    {
        var hangar = MountIdle(WeaponType.ExplosiveDrone);
        hangar.bulletMaxCount = 3;
        // The fourth shot exceeds the limit of 3 and adds no drone, so three share the arc at 45
        // degree steps. The tolerance of 3 degrees allows for their hovering.
        for (var i = 0; i < 4; i++)
            Shoot(hangar);
        game.Run(2);
        var angles = hangar.bulletExplosiveDroneList.Select(drone => (drone.Position - TheBase.instance.Center).Heading());
        Assert.Equal([45f, 90, 135], angles, (wanted, angle) => MathF.Abs(wanted - angle) < 3);

        var monster = arena.Place(5);
        game.Run(2);

        // One drone is spent on the monster, and the other two stay in the list.
        Assert.Equal((1, 2), (monster.hittedTime, hangar.bulletExplosiveDroneList.Count));
    }

    [Fact]
    public void ElevenMinesLineUpOnBothSidesOfTheBase()
    {
        var layer = MountIdle(WeaponType.Landmine);
        // Thirteen shots fill eleven places, and the last two lay nothing. The places are 0.5
        // apart, five on the left from -3 to -1 and six on the right from 1 to 3.5, with a gap
        // around the base.
        for (var i = 0; i < 13; i++)
            Shoot(layer);

        Assert.Equal([-3, -2.5f, -2, -1.5f, -1, 1, 1.5f, 2, 2.5f, 3, 3.5f],
            BulletLandmine.Laid.Select(mine => mine.Position.X).Order());
    }

    [Fact]
    public void TheOneRowOfSpikesFollowsDamageUpgrades()
    {
        var spikes = MountIdle(WeaponType.Spikes);
        var monster = arena.Place(2);
        // Asking for two extra projectiles must not add rows, which the final count of one row
        // confirms.
        On(RelicEventType.WeaponAttackStarted, (ref context) => context.extraProjectiles = 2);

        spikes.attackDamage = 10;
        Shoot(spikes, 0.1f);
        spikes.attackDamage = 100;
        Shoot(spikes, 0.1f);

        // Each shot hits once with the damage of that moment, 10 + 100. A row that kept its first
        // damage would give 20.
        Assert.Equal(110, Lost(monster));
        Assert.Single(Arena.Projectiles<BulletSpikes>());
    }

    [Fact]
    public void DronesThatWereClearedAwayMakeRoomForNewOnes()
    {
        var hangar = MountIdle(WeaponType.ExplosiveDrone);
        for (var i = 0; i < hangar.bulletMaxCount + 2; i++)
            Shoot(hangar);
        // Shots at a full hangar are not counted as attacks.
        Assert.Equal(hangar.bulletMaxCount, hangar.AttackSerial);

        // The drones are destroyed from outside and not by an attack. If the hangar went on
        // counting them it would stay full, and the next shot would add nothing.
        hangar.bulletExplosiveDroneList.ForEach(drone => drone.Owner.Destroy());
        game.Step();
        Shoot(hangar, 2);

        Assert.InRange(Vector2.Distance(new(0, 0), Assert.Single(hangar.bulletExplosiveDroneList).Position), 0, 0.21f);
    }

    [Fact]
    public void WaveCountersAreZeroedWhileMiningEvenWhenTheWeaponDoesNotRunItsTimer()
    {
        // The counters start above zero so that a reset can be seen, and the reloading flag puts
        // the weapon in a state where its timer does not run.
        var gun = arena.Mount(WeaponType.Gun);
        (gun.killMonstersCountThisRound, gun.attackTimeInThisRound, gun.reloading) = (15, 20, true);

        GameManager.instance.thisGameState = GameManager.GameState.Mining;
        game.Step(2);

        Assert.Equal((0, 0), (gun.killMonstersCountThisRound, gun.attackTimeInThisRound));
    }

    [Fact]
    public void WithSharedAmmoTheWeaponsTakeTurnsOnOneCooldown()
    {
        WeaponBase[] weapons = [arena.Mount(WeaponType.Gun), arena.Mount(WeaponType.Sniper)];
        arena.Place(3);
        // The trigger carries no effect; it is there because a relic without a trigger gets no
        // instance.
        RelicManager.instance.AddRelicDataSO(new()
        {
            relicName = "sharedAmmo",
            valueList = [1, 1],
            triggers = [new() { eventType = RelicEventType.WaveStarted }],
        });
        foreach (var weapon in weapons)
            (weapon.attackSpeed, weapon.timer) = (2, 0);

        game.Run(9.9f);

        // At speed 2 one shared cooldown lasts half a second, which allows about 20 attacks in 9.9
        // seconds for both weapons together. Separate cooldowns would allow about twice that.
        Assert.InRange(weapons.Sum(weapon => weapon.AttackSerial), 19, 20);
        Assert.All(weapons, weapon => Assert.True(weapon.AttackSerial > 0));
    }

    [Fact]
    public void OnSharedAmmoAnAlmostIdleWeaponMakesAllWaitAHundredSeconds()
    {
        var gun = arena.Mount(WeaponType.Gun);
        arena.Place(3);
        RelicManager.instance.AddRelicDataSO(new()
        {
            relicName = "sharedAmmo",
            valueList = [1, 1],
            triggers = [new() { eventType = RelicEventType.WaveStarted }],
        });
        // A speed of 0.001 would mean a wait of 1000 seconds, but the shared cooldown stops at
        // 100. The first shot falls at the start, so 99.5 remain after half a second.
        gun.attackSpeed = 0.001f;

        game.Run(0.5f);

        Assert.Equal(1, gun.AttackSerial);
        Assert.Equal(99.5f, RelicManager.instance.GetModularRelic("sharedAmmo")!.GetTimer("sharedCooldown"), 0.05f);
    }

    [Fact]
    public void AWeaponDestroyedForGoodLosesItsBranchAndOneLaterCopy()
    {
        var manager = WeaponManager.instance;
        var gun = arena.Mount(WeaponType.Gun);
        manager.DestroyWeaponPermanently(gun);
        Assert.True(manager.IsWeaponDestroyed(WeaponType.Gun));
        Assert.DoesNotContain(
            UpgradeManager.instance.currentGotBranchDataSOsList, branch => branch.thisWeaponType == WeaponType.Gun);

        var template = Templates.Require("Prefab/weapon/gun");
        manager.InitWeapon(template, gun.weaponDataSO);
        Assert.Empty(manager.weaponsList);

        // The call without a count brought no gun, and this one asks for three and gets two, so
        // one copy is withheld. After that the weapon no longer counts as destroyed.
        manager.InitWeapon(template, gun.weaponDataSO, 3);
        Assert.Equal([0.25f, -0.25f], manager.weaponsList.Select(weapon => weapon.Owner.LocalPosition.X));
        Assert.False(manager.IsWeaponDestroyed(WeaponType.Gun));
    }
}
