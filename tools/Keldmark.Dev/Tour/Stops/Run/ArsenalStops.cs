using Keldmark4.Core;

namespace Keldmark.Dev;

static class ArsenalStops
{
    /// <summary>The projectiles that stay put: the row of mines, the spikes and the hovering drones.</summary>
    [TourStop]
    static void Emplacements(Tour tour)
    {
        using var game = GameDriver.InRun(1, tour.Launch);
        var arena = new Arena(game);
        foreach (var type in (WeaponType[])[WeaponType.Landmine, WeaponType.ExplosiveDrone, WeaponType.Spikes])
        {
            var weapon = arena.Mount(type);
            for (var shot = 0; shot < 11; shot++)
                weapon.Fire();
        }

        tour.Shoot(game, "arsenal-emplacements", settleSeconds: 2);
    }
}
