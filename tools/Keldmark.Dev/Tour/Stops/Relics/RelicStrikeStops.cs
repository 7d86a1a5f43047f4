/*
 * Places four monsters on a bare planet and photographs an airdrop missile, then a blade armour
 * burst, each caught a fraction of a second after it is launched directly, without its relic being
 * granted.
 */
using Keldmark4.Combat;
using Keldmark4.Relics;

namespace Keldmark.Dev;

static class RelicStrikeStops
{
    [TourStop]
    static void RelicStrikes(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var arena = new Arena(game);
        foreach (var x in (float[])[-4, 3, 5, 7])
            arena.Place(x);

        AirdropMissile.Launch(new(5, Battlefield.GroundY), radius: 5, totalDamage: 100);
        tour.Shoot(game, "relic-airdrop", settleSeconds: 0.55f);
        game.Run(2);
        BladeArmorBurst.Play(TheBase.instance.Position, radius: 5, damage: 120);
        tour.Shoot(game, "relic-blade-armour", settleSeconds: 0.25f);
    }
}
