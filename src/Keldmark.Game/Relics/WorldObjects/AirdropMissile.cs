/*
 * Builds a salvo of missiles above the view and flies them down in physics steps until they meet a
 * live monster or the ground. Launch works out start, aim, delay and damage share up front, so a
 * missile needs nothing from its neighbours once it exists. A step first uses up the delay, then
 * Fly moves the missile and asks FirstContact whether something stood in the way. A contact or a
 * landing leads to Explode, which hurts the monsters in the radius, passes the area on to
 * ExplodableCorpse and destroys the object.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;

namespace Keldmark4.Relics;

/// <summary>One of the five missiles of an airdrop. It explodes on the first monster that it meets, or on the ground.</summary>
public sealed class AirdropMissile : Component
{
    public const float GroundY = Battlefield.GroundY;
    public const float Speed = 26;

    const int Salvo = 5;
    const float SecondsApart = 0.09f;
    const float LongestFlight = 8;
    const float ShortestFall = 9;
    const float ContactRadius = 0.06f;
    const int SortingOrder = 16;

    // How far left of its aim a missile starts, so that the salvo comes in at a slant.
    const float Slant = 0.8f;

    const float NozzleOffset = 0.3f;
    const float SmokeSpacing = 0.18f;
    const int MostPuffsPerStep = 8;

    static readonly Vector2 BodySize = new(0.75f, 0.22f);

    /// <summary>
    /// Scratch list for both the sweep in FirstContact and the blast query in Explode, so neither
    /// needs a list of its own.
    /// </summary>
    readonly List<CircleCollider> contacts = [];

    float delay;
    float radius;
    float damage;
    float lifetime;
    Vector2 direction;
    SpriteVisual body = null!;
    bool exploded;

    /// <summary>Drops a short row of missiles on a point, from left to right. They share the damage.</summary>
    public static void Launch(Vector2 target, float radius, float totalDamage)
    {
        var sprite = Templates.Load("Prefab/bullet/bulletMissile")?.GetBelow<SpriteVisual>(includeInactive: true)?.Sprite
            ?? SpriteManager.instance.circleBgSprite;
        var aboveTheView = Camera.Main.Exists() ? Camera.Main.Position.Y + Camera.Main.Size + 2 : 10;
        // The view's top edge alone could lie close to a high target, so the start is also kept at
        // least ShortestFall above it.
        var startHeight = MathF.Max(aboveTheView, target.Y + ShortestFall);
        // A radius of 3 gives a spacing of 0.42, so the five aims span 1.68 from first to last.
        var spacing = Calc.Clamp(radius * 0.14f, 0.1f, 0.65f);

        for (var i = 0; i < Salvo; i++)
        {
            // Salvo / 2 is an integer division that gives 2, so the offsets run from -2 to 2 and
            // the third missile aims at the target itself.
            var aim = new Vector2(target.X + spacing * (i - Salvo / 2), MathF.Max(target.Y, GroundY));
            var start = new Vector2(aim.X - Slant, startHeight);
            var heading = (aim - start).Normalized();
            var missile = new SceneObject($"Airdrop missile {i + 1}")
            {
                Position = start,
                Angle = heading.Heading(),
                LocalScale = BodySize / Vector2.Max(sprite.Size, new(0.001f)),
            };
            // A total of 100 becomes 20 for each missile, and a negative total counts as 0. The
            // picture stays disabled until Fly first runs, so a waiting missile is not seen.
            missile.Add(new AirdropMissile
            {
                delay = i * SecondsApart,
                radius = MathF.Max(radius, 0.1f),
                damage = MathF.Max(0, totalDamage) / Salvo,
                direction = heading,
                body = missile.Add(new SpriteVisual { Sprite = sprite, SortingOrder = SortingOrder, Enabled = false }),
            });
        }
    }

    // In the step, like every shot: flown frame by frame, the missiles would meet other monsters at another speed.
    protected override void OnPhysicsStep()
    {
        if (!GameManager.RunInProgress)
        {
            Owner.Destroy();
            return;
        }

        if (GameManager.instance.paused || exploded)
            return;

        // A step in which the delay runs out is split. With 0.01 s left and a step of 0.02 s, the
        // missile waits 0.01 s and flies the other 0.01 s, so the salvo's rhythm does not depend
        // on the step length.
        var waited = MathF.Min(delay, Clock.Delta);
        delay -= waited;
        if (Clock.Delta > waited)
            Fly(Clock.Delta - waited);
    }

    static Monster? LiveMonsterOf(CircleCollider collider) =>
        collider.Owner.GetAbove<Monster>() is { IsLive: true, dead: false } monster ? monster : null;

    void Fly(float seconds)
    {
        body.Enabled = true;
        var from = Position;
        var to = from + direction * Speed * seconds;
        var landed = to.Y <= GroundY;
        // Cuts the move off at the ground line. From 1 above to 1 below the ground the fraction is
        // 0.5. The sweep below then covers just the part above ground, and the 0.001 keeps the
        // division valid for a move with almost no fall.
        if (landed)
            to = Calc.Lerp(from, to, (from.Y - GroundY) / MathF.Max(from.Y - to.Y, 0.001f));

        var contact = FirstContact(from, to);
        Position = contact ?? to;
        LeaveTrail(from);

        if (landed || contact is not null)
        {
            Explode();
            return;
        }

        lifetime += seconds;
        // Time spent waiting is not counted. A missile that outlives the limit disappears without
        // exploding.
        if (lifetime > LongestFlight)
            Owner.Destroy();
    }

    Vector2? FirstContact(Vector2 from, Vector2 to)
    {
        Colliders.AlongCast(from, to, ContactRadius, contacts);
        // The cast to a nullable float makes Min give null when no live monster was touched, where
        // a plain float would throw on an empty sequence.
        var nearest = contacts.Where(collider => LiveMonsterOf(collider) is not null)
            .Min(collider => (float?)Colliders.DistanceToContact(from, to, ContactRadius, collider));
        return nearest is { } distance ? from + direction * distance : null;
    }

    void LeaveTrail(Vector2 from)
    {
        MissileVfx.Exhaust(Position - direction * NozzleOffset, direction, 1);
        // At full speed a step of 0.02 s covers 0.52, which gives 3 puffs. The upper limit bounds
        // the cost of a long step, and the lower one avoids a division by zero in the loop.
        var puffs = Calc.Clamp(Calc.CeilToInt(Vector2.Distance(from, Position) / SmokeSpacing), 1, MostPuffsPerStep);
        for (var puff = 1; puff <= puffs; puff++)
            MissileVfx.Smoke(Calc.Lerp(from, Position, (float)puff / puffs), 1);
    }

    void Explode()
    {
        exploded = true;
        Colliders.InCircle(Position, radius, contacts);
        // Distinct keeps a monster with several colliders from being hit more than once. The list
        // is finished before the first hit, and IsAlive is asked again each time because an
        // earlier hit may have changed things.
        foreach (var monster in contacts.Select(LiveMonsterOf).Distinct().ToList())
        {
            if (RelicWorld.IsAlive(monster))
                monster.Hitted(damage);
        }

        ExplodableCorpse.HitArea(Position, radius);
        MissileVfx.Impact(Position, radius);
        AudioManager.instance.OrNull()?.PlayClip("explosive/explosive 6");
        Owner.Destroy();
    }
}
