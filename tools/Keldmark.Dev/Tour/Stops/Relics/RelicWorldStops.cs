/*
 * Stages the relics that appear in the world: walls and barriers, hazards, mining mules,
 * structures on the base and announcements. Each stop starts on a bare planet, grants relics, and
 * then brings about their effects by calling them directly or by setting the state they react to.
 * Pictures follow after short, chosen delays, so a change to one delay shifts the pictures after
 * it in the same stop.
 */
using Keldmark4.Combat;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark.Dev;

static class RelicWorldStops
{
    [TourStop]
    static void RelicDefences(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var arena = new Arena(game);
        game.GiveRelic("nutWall");
        arena.Place(-4, speed: 1);
        arena.Place(4, speed: 1);
        game.Run(2);
        game.GiveRelic("scarecrow");
        // The wall exists only once its relic is granted. It is hit directly, so the damage does
        // not depend on when a monster reaches it.
        game.Find<NutWall>().Hit(5);
        tour.Shoot(game, "relic-walls-and-scarecrow", settleSeconds: 0.1f);

        game.GiveRelic("energyBarrier");
        arena.Place(-4, 1, kind: Arena.Flyer, speed: 2);
        // Raised by a direct call, after the relic is granted, so the picture needn't wait for the
        // barrier's own trigger.
        EnergyBarrier.ProtectBase(10);
        tour.Shoot(game, "relic-barrier", settleSeconds: 2);
    }

    [TourStop]
    static void RelicHazards(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var arena = new Arena(game);
        game.GiveRelic("corpseExplosion");
        // Killed at once, with the relic already in place, so that this death can set off the
        // explosion.
        arena.Place(-2.5f).Dead();
        RelicLevitation.Apply(arena.Place(2), 5);
        RelicLevitation.Apply(arena.Place(-1.4f), 1.3f);
        // The arguments run from left to right: the relic is granted, then its monster placed, and
        // only then is the bomb spawned with both.
        TimeBombRelic.Spawn(Vector2.Zero, game.GiveRelic("timeBomb"), arena.Place(6));
        arena.Place(-5, -0.5f, kind: Arena.Flyer);
        Templates.Require(BulletBlackHole.TemplatePath).CloneAt(new(-6, -1.5f));
        tour.Shoot(game, "relic-hazards", settleSeconds: 1.4f);

        // The relic buttons would lower the curtain again in every frame.
        game.Find<TacticalRelicButtons>().Enabled = false;
        IronCurtainBaseVisual.SetActive(true);
        var marker = new SceneObject("marker").Add<AirdropCurtainVisual>();
        marker.Initialize();
        marker.Draw(-9, 2, Battlefield.GroundY, 6, Color.Cyan);
        tour.Shoot(game, "relic-blast-and-curtains", settleSeconds: 1.75f);
    }

    [TourStop]
    static void RelicMules(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        // The robot manager is found even while inactive, which a plain search would miss, and is
        // switched on before the first mule is granted.
        World.Find<RobotManager>(includeInactive: true)!.Owner.SetActive(true);
        game.GiveRelic("miningMule");
        // The gap sets the two mules apart: at the first picture one was granted about 2.7 seconds
        // ago and the other 0.8.
        game.Run(1.9f);
        game.GiveRelic("miningMule");
        tour.Shoot(game, "relic-mules-landing", settleSeconds: 0.8f);
        tour.Shoot(game, "relic-mules-at-work", settleSeconds: 2.6f);
    }

    [TourStop]
    static void RelicDecorations(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        foreach (var name in (string[])["sandbags", "barbedWire", "titaniumAlloy", "solarPanel", "antiAirNet"])
            game.GiveRelic(name);
        BaseRelicVisual.Pulse("titaniumAlloy");
        tour.Shoot(game, "relic-base-structures", settleSeconds: 0.4f);

        foreach (var name in (string[])["shockwave", "steelPlate", "steelPlate", "shellSpikes", "unyielding", "redMushroom"])
            game.GiveRelic(name);
        // Set after the last grant, so the picture starts from these values whatever the relics
        // did to life and shield.
        TheBase.instance.lifeCurrent = 1;
        TheBase.instance.shieldValue = 5;
        tour.Shoot(game, "relic-base-shells", settleSeconds: 1);
    }

    [TourStop]
    static void RelicAnnouncements(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        new Arena(game).Place(3);
        game.Run(2);
        // The counter makes the scarecrow's reward due, and the wave start raised next pays it out
        // without a wave being fought.
        game.GiveRelic("scarecrow").SetCounter(ScarecrowDecoy.RewardKey, 1);
        GameEvents.Raise(RelicEventType.WaveStarted);
        tour.Shoot(game, "relic-harvest", settleSeconds: 0.3f);

        game.Run(2);
        game.GiveRelic("blankCartridge");
        // A hit as large as the full life would destroy the base, so the cartridge must be granted
        // first.
        TheBase.instance.Hitted(TheBase.instance.lifeMax);
        var relics = RelicManager.instance;
        // Both relics are granted while the arguments are evaluated, before the exchange is
        // planned. The given `roll` replaces chance, so the outcome is repeatable.
        relics.CommitExchange(relics.PlanReassembly(game.GiveRelic("reassembler"), game.GiveRelic("crowbar").Data, roll: 1));
        tour.Shoot(game, "relic-rescue-and-exchange", settleSeconds: 0.5f);
    }
}
