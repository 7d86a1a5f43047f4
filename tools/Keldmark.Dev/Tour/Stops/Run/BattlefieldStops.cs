/*
 * Stages fights and devices on a bare planet. `MonsterParade` lines up every monster kind on both
 * sides, lets them attack and then destroys the base, while `BombsAndShooters` waits for the first
 * bullet and the first explosion. The other two stops let weapons and mining devices work for a
 * while before their picture. State is written straight into the managers, so it has to be set
 * before the calls that use it.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark.Dev;

static class BattlefieldStops
{
    [TourStop]
    static void MonsterParade(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        // A large shield keeps the base standing through the attack until the final hit, which
        // exceeds any shield.
        TheBase.instance.shieldValue = 1000;
        foreach (var kinds in Content.LoadAll<MonsterDefinition>(MonsterDefinition.Folder).GroupBy(kind => kind.Walks))
        {
            foreach (var (index, kind) in kinds.Index())
            {
                // The index restarts for each group. Walkers stand in a row 1.4 apart; flyers fill
                // arcs of four, each arc 3 further out. Flyer 5 gets angle 40 and distance 8,
                // since `index / 4` is a whole-number division.
                var place = kind.Walks
                    ? new Vector2(3 + 1.4f * index, 0)
                    : Calc.Direction(20 + 20 * (index % 4)) * (5 + index / 4 * 3);
                game.AddMonster(kind.Name, place.X, place.Y);
                // A level 2 twin stands mirrored on the other side.
                game.AddMonster(kind.Name, -place.X, place.Y, level: 2);
            }
        }

        tour.Shoot(game, "monsters-approach");
        game.Run(6);
        game.Find<MonsterWalker>().Hitted(4);
        game.Find<MonsterFlying>().Hitted(999, critical: true);
        tour.Shoot(game, "monsters-attack", settleSeconds: 0.03f);
        TheBase.instance.Hitted(float.MaxValue);
        tour.Shoot(game, "base-destroyed", settleSeconds: 0.3f);
    }

    [TourStop]
    static void BombsAndShooters(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        game.Run(2);
        game.AddMonster("walkerShooter", -3);
        game.AddMonster("flyingShooter", 2.5f, 2);
        // Waits for the event itself, not a fixed time, so the delay below counts from the first
        // bullet.
        game.RunUntil(game.Shows<BulletFromMonster>);
        tour.Shoot(game, "monsters-shoot", settleSeconds: 0.35f);

        game.AddMonster("walkerBomb", 1.5f);
        game.RunUntil(game.Shows<ExplosiveEffect>);
        tour.Shoot(game, "monster-bomb-bursts", settleSeconds: 0.08f);
    }

    [TourStop]
    static void MinesAndDrones(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        game.GiveWeapon(WeaponType.Landmine);
        game.GiveWeapon(WeaponType.ExplosiveDrone);
        tour.Shoot(game, "mines-and-drones", settleSeconds: 25);
    }

    [TourStop]
    static void MiningDevices(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var research = GameFileManager.instance;
        // The research values are written before the devices and spawners are started below, so
        // that they start with them.
        research.goldRushDeviceActive = research.missileMiningDeviceActive = 1;
        research.miningRobotAdditionalCount = 2;
        research.diamondAutoSpawner = research.yellowOreAutoSpawner = research.redOreAutoSpawner = 1;
        research.greenOreAutoSpawner = research.purpleOreAutoSpawner = research.pinkOreAutoSpawner = 1;
        MiningDeviceManager.instance.GetDevice();
        OreSpawnerManager.instance.LevelStart();
        OreRainDropManager.instance.DropRain();
        game.Run(10);
        // The first rain has had ten seconds to come down, while this one is only 1.5 seconds old
        // in the picture.
        OreRainDropManager.instance.DropRain();
        GoldRushController.instance.tankValue = GoldRushController.instance.tankValueMax / 2;
        GoldRushController.instance.Pack();
        tour.Shoot(game, "mining-devices", settleSeconds: 1.5f);
    }
}
