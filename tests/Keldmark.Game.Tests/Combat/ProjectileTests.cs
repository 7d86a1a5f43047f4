/*
 * Fires weapons at placed monsters and checks who is hit, how often, for how much and how the
 * projectile ends. The arena, the running game and helpers such as MountIdle, Shoot, Lost and On
 * are inherited from ArenaTests. A typical test mounts a weapon, places targets, registers
 * handlers with On that change or count relic events, and fires. Handlers have to be registered
 * before the shot, because they act on its events while it is resolved.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Tests.Relics;

namespace Keldmark4.Tests.Combat;

public sealed class ProjectileTests : ArenaTests
{
    /// <summary>
    /// Each array gives the hits expected on five monsters at 2, 2.8, 3.6, 4.4 and 5.2, from the
    /// nearest outwards. The dagger, for example, goes through four and spares the fifth.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Gun, new[] { 1, 0, 0, 0, 0 })]
    [InlineData(WeaponType.FlyingDagger, new[] { 1, 1, 1, 1, 0 })]
    [InlineData(WeaponType.Gear, new[] { 1, 1, 1, 1, 0 })]
    [InlineData(WeaponType.Boomerang, new[] { 2, 2, 2, 2, 2 })]
    [InlineData(WeaponType.Laser, new[] { 1, 1, 1, 1, 1 })]
    [InlineData(WeaponType.ChainLightning, new[] { 1, 1, 1, 0, 0 })]
    public void OneShotHitsARowOfMonsters(WeaponType type, int[] hits)
    {
        var weapon = MountIdle(type);
        var row = hits.Select((_, i) => arena.Place(2 + 0.8f * i)).ToList();

        Shoot(weapon, 2.6f);

        // Lost life divided by the damage of one hit, rounded, gives the number of hits.
        Assert.Equal(hits, row.Select(monster => Calc.RoundToInt(Lost(monster) / weapon.attackDamage)));
        Assert.Empty(Arena.Projectiles<Bullet>());
    }

    [Fact]
    public void AMonsterTakenUpAgainAsAnotherIsNoLongerTheTargetOrTheHitOfWhatHeldTheOld()
    {
        var (gun, monster, bullet) = AShotInFlight();
        bullet.hittedMonsters.Add(monster);
        monster.Hitted(1);
        var bar = monster.thisMonsterLifeSlider!;
        // Makes sure that the three really hold the monster first; otherwise the nulls after the
        // renewal would prove nothing.
        Assert.Equal((monster, monster, monster), (gun.targetMonster, bullet.targetMonster, bar.currentMonster));

        // Gives the same object new identities, as a second life does. References held under the
        // old identity must then read as null, and the life bar must go back to the idle ones.
        monster.Owner.RenewIdentities();

        Assert.Equal((null, null, null), (gun.targetMonster, bullet.targetMonster, bar.currentMonster));
        Assert.DoesNotContain(monster, bullet.hittedMonsters);
        game.Run(0.7f);
        Assert.Contains(bar, BottomEffectCanvas.instance.idleLifeBars);
    }

    [Fact]
    public void RelicsShapeAHitInOrder()
    {
        var gun = MountIdle(WeaponType.Gun);
        (gun.attackDamage, gun.critChance) = (10, 1);
        var monster = arena.Place(2);
        On(RelicEventType.CalculateHitMultiplier, (ref context) => context.hitMultiplier = 2);
        On(RelicEventType.CalculateHitCount, (ref context) => context.hitCount = 3);
        On(RelicEventType.PrepareWeaponDamage, (ref context) => context.damage += 1);
        On(RelicEventType.CalculateCriticalDamage, (ref context) => context.critMultiplier += 1);
        On(RelicEventType.BeforeWeaponDamage, (ref context) => context.damage += context.weaponId == gun.Id ? 7 : 0);

        Shoot(gun, 0.5f);

        // Comes to 240: 10 plus 1, times a critical factor of 3, plus 7, times the hit multiplier
        // of 2, for 3 hits. The order counts, since adding the 7 before the critical factor would
        // give 324.
        Assert.Equal(3 * ((10 + 1) * 3 + 7) * 2, Lost(monster));
        Assert.Equal(Lost(monster), gun.damageThisWave);
    }

    // The stand-ins above hear everything; a relic's trigger is heard only by the events of its kind, and the others
    // are not even built.
    [Theory]
    [InlineData(RelicEventType.CalculateHitMultiplier)]
    [InlineData(RelicEventType.CalculateHitCount)]
    [InlineData(RelicEventType.PrepareWeaponDamage)]
    [InlineData(RelicEventType.CalculateCriticalDamage)]
    [InlineData(RelicEventType.BeforeWeaponDamage)]
    [InlineData(RelicEventType.AfterMonsterHealthDamage)]
    [InlineData(RelicEventType.AfterTargetWeaponHit)]
    [InlineData(RelicEventType.AfterWeaponHit)]
    [InlineData(RelicEventType.MonsterDied)]
    [InlineData(RelicEventType.CalculatePoisonSpeed)]
    [InlineData(RelicEventType.CalculatePoisonDamage)]
    public void EachEventOfHitsPoisonAndDeathReachesARelicThatListensToItAlone(RelicEventType type)
    {
        var heard = 0;
        TestRelics.Gain(TestRelics.Relic("ear", 1, TestRelics.On(type, TestRelics.Do((ref _, _) => heard++))));
        var gun = MountIdle(WeaponType.Gun);
        (gun.attackDamage, gun.critChance) = (1, 1);
        var monster = arena.Place(2, life: 100);

        // Poison, a plain hit and, with life cut to 1 below, a killing hit together raise each of
        // the listed events at least once.
        monster.Poisoned(null);
        Shoot(gun, 0.6f);
        monster.lifeCurrent = 1;
        Shoot(gun, 0.5f);

        Assert.True(monster.dead);
        Assert.True(heard > 0);
    }

    [Fact]
    public void OfMonstersEquallyNearAShotHitsTheOldestWhateverOrderTheGridHoldsThemIn()
    {
        var gun = MountIdle(WeaponType.Gun);
        var oldest = arena.Place(5);
        var middle = arena.Place(4);
        // The result is dropped; the query is made for its effect on the index, which then holds
        // the two monsters at their separate places.
        Colliders.InCircle(Vector2.Zero, 1, []);

        // Moved in after the other was indexed there, the oldest now comes between the two younger ones.
        oldest.Position = middle.Position;
        Colliders.InCircle(Vector2.Zero, 1, []);
        var newest = arena.Place(4);

        Shoot(gun, 1);

        // Taking the first one found would hit the middle monster and taking the last would hit
        // the newest, so only a choice by age gives this result.
        Assert.Equal([true, false, false], new[] { oldest, middle, newest }.Select(monster => Lost(monster) > 0));
    }

    [Fact]
    public void AnExplosionHasOnePriorityTargetAndLetsRelicsMoveTheTimer()
    {
        var bomb = MountIdle(WeaponType.Bomb);
        var (weak, sturdy) = (arena.Place(3, life: 500), arena.Place(3.2f, life: 900));
        On(RelicEventType.CalculateHitMultiplier, (ref context) => context.hitMultiplier = context.isPriorityTarget ? 10 : 1);
        On(RelicEventType.ProjectileExploded, (ref context) => context.cooldownProgress = context.targetsHit * 0.25f);

        Shoot(bomb, 1);

        // The tenfold hit goes to the monster with more life and to no other. Two targets at 0.25
        // each put the weapon's timer at 0.5.
        Assert.Equal((bomb.attackDamage, 10 * bomb.attackDamage, 0.5f), (Lost(weak), Lost(sturdy), bomb.timer));
    }

    [Fact]
    public void ABlastSetOffInTheMiddleOfAnotherStillLeavesBothToHitAllTheirOwn()
    {
        var weapon = MountIdle(WeaponType.Bomb);
        weapon.radius = 1;
        var nearOnes = new[] { 2.8f, 3, 3.2f }.Select(x => arena.Place(x)).ToList();
        var farOnes = new[] { -2.8f, -3, -3.2f }.Select(x => arena.Place(x)).ToList();
        var (near, far) = (weapon.SpawnNewBullet("bulletBomb")!, weapon.SpawnNewBullet("bulletBomb")!);
        near.JumpTo(new(3, Battlefield.GroundY));
        far.JumpTo(new(-3, Battlefield.GroundY));
        // No frame runs between placing the monsters and the blast, so the grid has to be filled
        // by hand for the explosions to find them.
        MonsterHashGrid.instance.RebuildGrid();
        var setOff = false;
        On(RelicEventType.AfterWeaponHit, (ref _) =>
        {
            // The far blast raises this same event for its own hits; without the flag it would be
            // set off again from within itself.
            if (setOff)
                return;

            setOff = true;
            far.Explode();
        });

        near.Explode();

        // Exactly one hit each: targets gathered for the outer blast must survive the inner one,
        // with none skipped and none struck twice.
        Assert.All([.. nearOnes, .. farOnes], monster => Assert.Equal(weapon.attackDamage, Lost(monster)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AProjectileEndsAtTheGroundUnlessARelicBouncesIt(bool bounce)
    {
        var ended = 0;
        On(RelicEventType.ProjectileGroundHit, (ref context) => context.bounceProjectile = bounce);
        On(RelicEventType.ProjectileGroundDestroyed, (ref _) => ended++);
        var bullet = MountIdle(WeaponType.Gun).SpawnNewBullet("bullet")!;
        bullet.moveDir = -Vector2.UnitY;

        game.Run(0.3f);

        // The two outcomes exclude each other: a bounced bullet lives on and reports no end, while
        // the other is gone and reports it once.
        Assert.Equal((bounce, bounce ? 0 : 1), (bullet.IsLive, ended));
    }

    [Fact]
    public void NuclearWasteHitsOnceInEveryUseOfItsPooledObject()
    {
        var hits = 0;
        On(RelicEventType.AfterWeaponHit, (ref _) => hits++);
        var weapon = MountIdle(WeaponType.NuclearWaste);
        arena.Place(2);

        // Fired twice so that the second shot can take the first one's object from the pool. A
        // mark of having hit that outlived the first use would leave the count at 1.
        Shoot(weapon, 2);
        Shoot(weapon, 2);

        Assert.Equal(2, hits);
    }

    [Fact]
    public void AShrapnelBombThatMeetsMonsterAndGroundAtOnceExplodesOnce()
    {
        var explosions = 0;
        On(RelicEventType.ProjectileExploded, (ref _) => explosions++);
        var weapon = MountIdle(WeaponType.ShrapnelBomb);
        weapon.attackCount = 1;
        weapon.bulletSize = 2;
        // The bomb is enlarged and put low beside this monster, so that it touches both monster
        // and ground in the same moment.
        arena.Place(3);

        weapon.SpawnNewBullet("bulletShrapnelBomb")!.Position = new(3, -4.3f);
        game.Run(0.1f);

        Assert.Equal(1, explosions);
    }

    [Theory]
    [InlineData(WeaponType.Bomb)]
    [InlineData(WeaponType.ShrapnelBomb)]
    [InlineData(WeaponType.ExplosiveDrone)]
    [InlineData(WeaponType.ElectricJavalin)]
    public void ABlastHurtsTheLargeMonsterThatSetItOff(WeaponType type)
    {
        var weapon = MountIdle(type);
        // A large body is touched at its edge while its centre is still some way off, so a blast
        // that measured only to the centre could miss the one that set it off.
        var boss = arena.Place(3.5f, kind: "boss");

        Shoot(weapon, 1.5f);

        Assert.True(Lost(boss) > 0);
    }

    [Fact]
    public void AnOilBarrelThatMissesDoesNotRollForEver()
    {
        // Started at 39 and rolling outwards, so that it passes the limit within the half second
        // instead of crossing the whole field first.
        var barrel = MountIdle(WeaponType.OilBarrel).SpawnNewBullet("bulletOilBarrel")!;
        (barrel.moveDir, barrel.Position) = (Vector2.UnitX, barrel.Position.WithX(39));

        game.Run(0.5f);

        Assert.False(barrel.Exists());
    }

    [Fact]
    public void ADetonationBeamWhoseTargetDiesExplodesWhereItStood()
    {
        var weapon = MountIdle(WeaponType.DetonationBeam);
        var (target, bystander) = (arena.Place(4), arena.Place(4.5f));
        Shoot(weapon, 0.1f);

        // Killed while the beam is still at work. The explosion must then come from the place kept
        // for the target, half a unit from the bystander.
        target.Hitted(target.lifeMax);
        game.Run(3);

        Assert.Equal(weapon.attackDamage, Lost(bystander));
    }

    [Fact]
    public void AHitsFlashStandsWhereTheMonsterWasDrawnBeforeTheHitAndIsSkippedWhileNoneIsFree()
    {
        // A shot whose weapon's family has no look of its own takes a pooled flash; a stand-in relic shoves the monster
        // during the hit, so that a point found after the hit would stand elsewhere.
        var (_, monster, bullet) = AShotInFlight();
        (bullet.fromWeapon, bullet.thisBulletType) = (MountIdle(WeaponType.Laser), Bullet.BulletType.Energy);
        On(RelicEventType.AfterMonsterHealthDamage, (ref _) => monster.Position += new Vector2(1, 0));
        var pool = GameObjectPoolManager.instance.hitEffectPool;
        // Uses up the whole pool, so the first hit below finds no free flash and must still deal
        // its damage.
        var taken = Enumerable.Range(0, pool.Count).Select(_ => HitEffect.NewHitEffect()!).ToList();

        bullet.DealDamageToMonster(monster, 1);
        Assert.Equal(bullet.attackDamage, Lost(monster));
        Assert.Equal(pool.Count, pool.Count(flash => flash.IsActive));

        // Frees one known flash, so the next hit has to take exactly this one and its position can
        // be checked.
        taken[7].Owner.SetActive(false);
        var drawnAt = monster.monsterSprite.Bounds.Center;
        bullet.DealDamageToMonster(monster, 1);
        Assert.True(taken[7].Owner.IsActive);
        Assert.Equal(drawnAt, taken[7].Position);
        // Shows that the shove really moved the drawn body; without that, the check of the
        // position could not tell before from after.
        Assert.NotEqual(drawnAt, monster.monsterSprite.Bounds.Center);
    }

    // A gun's one shot on its way to a monster four units off.
    (WeaponBase Gun, Monster Monster, Bullet Bullet) AShotInFlight()
    {
        var gun = MountIdle(WeaponType.Gun);
        var monster = arena.Place(4);
        Shoot(gun);
        // Single also checks that the gun has fired exactly one bullet and that it is still on its
        // way.
        return (gun, monster, Arena.Projectiles<Bullet>().Single());
    }
}
