/*
 * Finds the busiest frame of each battle and shoots it. ShootBattles plays each battle twice:
 * FramesToLiveliestMoment rehearses it and scores its frames with Liveliness, then a second game
 * is stepped to the best one. Both games must start through StartBattle and advance by
 * StepUnharmed, or the frame count would lead to a different moment.
 */
using Keldmark4.Core;
using Keldmark4.Effects;
using static Keldmark4.Core.WeaponType;
using Monster = Keldmark4.Combat.Monster;
using TheBase = Keldmark4.Combat.TheBase;

namespace Keldmark.Dev;

/// <summary>The last wave of every planet, fought with a different arsenal on each.</summary>
static class PlanetBattleStops
{
    const int RehearsedFrames = 1200;
    const int EnoughMonsters = 60;
    const int EnoughNumbers = 10;

    /// <summary>
    /// The row is the planet's index, and the number of rows sets how many planets are fought.
    /// LastPlanets has an open range, so it picks up rows added at the end.
    /// </summary>
    static readonly WeaponType[][] Arsenals =
    [
        [Gun, ShotGun],
        [Gun, Laser, Missile],
        [Revolver, TeslaCoil, Boomerang],
        [MiniGun, FlameThrower, Bomb],
        [Sniper, ChainLightning, Gear, Landmine],
        [GatlingGun, CuttingLaser, Shuriken, Missile],
        [PlasmaGun, AcidRain, SpinningBlade, Gun],
        [AntiAirCannon, Laser, Missile, ChainLightning, MiniGun],
        [ShotGun, OilBarrel, ElectricJavalin, ExplosiveDrone],
        [LightningStrike, BallLightning, FlyingDagger, GatlingGun],
        [CurseBeam, Spikes, ShrapnelBomb, Revolver],
        [DryIceSpray, Droplet, NitroFist, DetonationBeam],
        [ToxicCloud, ElectricRing, MiniGun, Missile],
        [DistortionField, Sludge, Laser, AntiAirCannon, Sniper],
        [Nuke, NuclearWaste, TeslaCoil, GatlingGun, Boomerang],
    ];

    /// <summary>
    /// StartBattle takes the first 2 + planet / 2 of these: two for planet 0, all nine for planet
    /// 14. Planet 16 would ask for ten, and the slice would throw.
    /// </summary>
    static readonly string[] Relics =
        ["goldenBullet", "battery", "goldenEye", "springCoil", "goldenGear", "wrench", "sandbags", "venomFang", "gunpowder"];

    [TourStop]
    static void FirstPlanets(Tour tour) => ShootBattles(tour, 0..5);

    [TourStop]
    static void MiddlePlanets(Tour tour) => ShootBattles(tour, 5..10);

    [TourStop]
    static void LastPlanets(Tour tour) => ShootBattles(tour, 10..);

    static void ShootBattles(Tour tour, Range planets)
    {
        foreach (var planet in Enumerable.Range(0, Arsenals.Length).Take(planets))
        {
            // The rehearsal's game is disposed of before the second one starts.
            var frames = FramesToLiveliestMoment(tour, planet);
            using var game = StartBattle(tour, planet);
            for (var frame = 0; frame < frames; frame++)
                game.StepUnharmed();
            // No settling, so that the picture keeps the very frame counted to.
            tour.Shoot(game, $"battle-{planet:00}", settleSeconds: 0);
        }
    }

    static GameDriver StartBattle(Tour tour, int planet)
    {
        var game = GameDriver.InLastWave(planet, Arsenals[planet], Relics[..(2 + planet / 2)], tour.Launch);
        game.UpgradeWeapons(1 + planet / 2);
        return game;
    }

    /// <summary>A rehearsal: with the same seed, the battle goes the same way a second time.</summary>
    static int FramesToLiveliestMoment(Tour tour, int planet)
    {
        using var game = StartBattle(tour, planet);
        var scores = new List<int>();
        while (scores.Count < RehearsedFrames && GameManager.instance.fightning)
        {
            scores.Add(Liveliness());
            game.StepUnharmed();
        }

        // Each score is taken before its step, so an index equals the number of steps that lead to
        // that moment; of equal scores the earliest wins. Max throws on an empty list, so the
        // battle must be under way from the first frame.
        return scores.IndexOf(scores.Max());
    }

    static int Liveliness()
    {
        var approaching = World.FindAll<Monster>()
            .Count(monster => Vector2.Distance(monster.Position, TheBase.instance.Position) is > 2 and < 10);
        // Monsters near the base count for more with each number in the air: 30 monsters and 4
        // numbers score 150. The caps limit the score to 660, and without a monster in range it is
        // 0, however many numbers there are.
        return Math.Min(approaching, EnoughMonsters) * (1 + Math.Min(World.FindAll<TextEffect>().Count, EnoughNumbers));
    }
}
