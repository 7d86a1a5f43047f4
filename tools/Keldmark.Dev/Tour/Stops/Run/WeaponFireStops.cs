/*
 * Photographs weapons, a nuclear strike, pooled effects and relic flashes against monsters placed
 * in an Arena. The five family stops share ShootFamily, which mounts one weapon at a time, places
 * targets within its reach, waits for a projectile and then for lost life, and clears the arena
 * before the next weapon. The other stops trigger their effects directly. Since effects are short,
 * the settle times decide what a picture shows.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark.Dev;

/// <summary>Every weapon on its own, firing at a few monsters that stand still.</summary>
static class WeaponFireStops
{
    /// <summary>
    /// Limit for each of the two waits in ShootFamily, for the shot and for the hit.
    /// </summary>
    const float LongestWait = 12;
    /// <summary>
    /// Caps the distance for weapons with a long range, and is also where the strike's first target
    /// stands.
    /// </summary>
    const float FarthestTarget = 3.6f;

    [TourStop]
    static void Ballistic(Tour tour) => ShootFamily(tour, Bullet.BulletType.Bullet);

    [TourStop]
    static void Energy(Tour tour) => ShootFamily(tour, Bullet.BulletType.Energy);

    [TourStop]
    static void Mechanical(Tour tour) => ShootFamily(tour, Bullet.BulletType.Mechanical);

    [TourStop]
    static void Biochemical(Tour tour) => ShootFamily(tour, Bullet.BulletType.BioChamical);

    [TourStop]
    static void Explosive(Tour tour) => ShootFamily(tour, Bullet.BulletType.Explosive);

    [TourStop]
    static void NuclearStrike(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        PlaceTargets(new Arena(game), FarthestTarget);
        ExplosiveWeaponVfx.LaunchRelicNuke(TheBase.instance.Position, 10, 500);
        // The settle times add up, so the four pictures show the strike after 0.95, 1.3, 1.6 and
        // 2.6 seconds.
        tour.Shoot(game, "strike-1-fall", settleSeconds: 0.95f);
        tour.Shoot(game, "strike-2-flash", settleSeconds: 0.35f);
        tour.Shoot(game, "strike-3-damage", settleSeconds: 0.3f);
        tour.Shoot(game, "strike-4-cloud", settleSeconds: 1);
    }

    [TourStop]
    static void PooledEffects(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var arena = new Arena(game);
        // One monster for each bullet type, at 2, 3.3, 4.6, 5.9 and 7.2. The loop below uses the
        // enum value as index, so a type with a value above 4 needs another monster here.
        var monsters = Enumerable.Range(0, 5).Select(i => arena.Place(2 + 1.3f * i)).ToList();
        foreach (var family in Enum.GetValues<Bullet.BulletType>())
        {
            var monster = monsters[(int)family];
            var flash = HitEffect.NewHitEffect()!;
            flash.FollowImpact(monster, monster.MonsterCenterPos());
            flash.SetBulletType(family);
            // The numbers are multiples of 37, starting with 37 and 74, and the types with an odd
            // value show a critical hit.
            DamageNumber.Show(37 * (1 + (int)family), critical: (int)family % 2 == 1, monster.Position + Vector2.UnitY);
        }

        TextEffect.SpawnText(LocalizationManager.Instance.Get("stun"), new(-2.2f, -0.5f));
        Templates.Require(BulletHighVoltageLightning.TemplatePath).CloneAt(new(-3.5f, Battlefield.GroundY));
        DamageRangeDisplayer.NewDamageRangeDisplayer(TheBase.instance.Position).ShowBaseCircle(3);
        DamageRangeDisplayer.NewDamageRangeDisplayer(new(-6, 0)).ShowCircle(1.5f);
        DamageRangeDisplayer.NewDamageRangeDisplayer(new(5, 0)).ShowBox(new(3, 1));
        MissileVfx.Impact(new(-6, Battlefield.GroundY), 2, groundedBase: true);
        tour.Shoot(game, "fire-pooled-effects", settleSeconds: 0.1f);
    }

    [TourStop]
    static void RelicFlashes(Tour tour)
    {
        using var game = GameDriver.OnBarePlanet(launch: tour.Launch);
        var arena = new Arena(game);
        // The monsters stand at 2.5, 4.5, 6.5, 8.5 and 10.5, and the style's enum value picks one;
        // the last also takes the fracture.
        var monsters = Enumerable.Range(0, 5).Select(i => arena.Place(2.5f + 2 * i)).ToList();
        foreach (var style in Enum.GetValues<CombatRelicVisual.Style>())
            CombatRelicVisual.Play(monsters[(int)style].Position, style);
        FractureVisual.Play(monsters[^1].Position);
        tour.Shoot(game, "relic-flashes-1", settleSeconds: 0.1f);
        tour.Shoot(game, "relic-flashes-2", settleSeconds: 0.2f);
    }

    /// <summary>Two pictures of each weapon: its shot on the way, and just after its first hit.</summary>
    static void ShootFamily(Tour tour, Bullet.BulletType family)
    {
        using var game = GameDriver.InRun(1, tour.Launch);
        var arena = new Arena(game);
        foreach (var data in Arena.AllWeapons.Where(data => data.thisBulletType == family))
        {
            var name = $"fire-{family}-{data.thisWeaponType}".ToLowerInvariant();
            var distance = TargetDistance(arena.Mount(data.thisWeaponType));
            var targets = PlaceTargets(arena, distance);
            // ShotSeconds reads the first projectile, so this wait has to come before the picture.
            game.RunUntil(() => Arena.Projectiles<Bullet>().Count > 0, LongestWait, what: name);
            tour.Shoot(game, name + "-1-shot", settleSeconds: ShotSeconds(distance));

            // A mine waits to be trodden on.
            foreach (var mine in Arena.Projectiles<BulletLandmine>().Take(1))
                targets.Add(arena.Place(mine.Position.X));
            // A hit is seen by a target's life falling below its maximum, whichever target it is,
            // including one placed on a mine.
            game.RunUntil(() => targets.Exists(target => target.lifeCurrent < target.lifeMax), LongestWait, what: name);
            tour.Shoot(game, name + "-2-hit", settleSeconds: 0.08f);

            // The game runs on for as long as nuclear smoke lasts, so that the smoke of one weapon
            // does not drift into the pictures of the next.
            arena.Clear();
            game.Run(ExplosiveWeaponVfx.NuclearSmokeDuration);
        }
    }

    /// <summary>Time for a moving shot to get clear of the base without arriving, or for a beam to unfold.</summary>
    static float ShotSeconds(float distance)
    {
        // Needs at least one bullet in flight, as the index would otherwise throw.
        var speed = Arena.Projectiles<Bullet>()[0].moveSpeed;
        // The shot covers about a third of the way, within half a second: for distance 3.6, speed
        // 10 gives 0.126 seconds, while speed 2 would give 0.63 and is cut to 0.5. A speed of zero
        // or less gets the fixed time.
        return speed > 0 ? MathF.Min(0.35f * distance / speed, 0.5f) : 0.12f;
    }

    /// <summary>
    /// Stays at 70 percent of the range, so that the target is surely in reach: range 4 gives 2.8,
    /// while range 6 would give 4.2 and is capped at 3.6.
    /// </summary>
    static float TargetDistance(WeaponBase weapon) =>
        weapon.currentWeaponType == WeaponType.Spikes ? 1.1f : MathF.Min(FarthestTarget, 0.7f * weapon.attackRange);

    /// <summary>
    /// Two monsters on the ground and a flyer between them; a distance of 2 puts them at 2, 3.1 and
    /// 2.3.
    /// </summary>
    static List<Monster> PlaceTargets(Arena arena, float distance) =>
        [arena.Place(distance), arena.Place(distance + 1.1f), arena.Place(distance + 0.3f, -1.8f, kind: Arena.Flyer)];
}
