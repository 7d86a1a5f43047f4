/*
 * Puts a shield around the base that takes hits in its place and keeps monsters at its edge.
 * Ensure returns the relic's standing barrier or makes one, and the static list lets ProtectBase,
 * Intercept and Handle find it. Damage goes through Hit, which writes the remaining health to the
 * relic; at 0 the relic is marked as broken and Ensure refuses it from then on. Handle puts a
 * monster into the barrier's hold and releases it once no barrier is active.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>
/// A shield around the base that absorbs hits and holds monsters at its edge.
/// Its health lives in the relic's state, so the object can be thrown away and made again.
/// </summary>
public sealed class EnergyBarrier : Component
{
    public const string HealthKey = "barrierHealth";
    public const string MaximumKey = "barrierMaximum";
    public const string BrokenKey = "barrierBroken";

    const string InitializedKey = "barrierInitialized";
    const float LeastHealthFraction = 0.01f;
    const float StandOff = 0.25f;
    const float LeastReach = 0.6f;
    const float LeastGroundHalfWidth = 0.5f;
    const float FlashFadePerSecond = 4;
    const float ArcGap = 0.13f;
    const int Segments = 64;
    const int SortingOrder = 25;

    /// <summary>
    /// Create adds a barrier and OnDestroy removes it. Readers still check the state of an entry,
    /// because one can be spent or out of effect while it is listed.
    /// </summary>
    static readonly List<EnergyBarrier> all = [];

    RelicInstance? owner;
    float radius;
    LineVisual ring = null!;
    LineVisual healthArc = null!;
    float flash;

    public static EnergyBarrier? Active
    {
        get
        {
            foreach (var barrier in all)
            {
                if (barrier.Exists() && barrier.Available)
                    return barrier;
            }

            return null;
        }
    }

    public float Health => owner?.GetTimer(HealthKey) ?? 0;

    public float MaximumHealth => owner?.GetTimer(MaximumKey) ?? 0;

    public Vector2 Center => TheBase.instance.Exists() ? BaseGroundVfx.Center : Position;

    public bool Available => Health > 0 && RelicWorld.IsInEffect(owner);

    /// <summary>
    /// Can be called repeatedly: a relic with a live barrier gets that one back. Gives null without
    /// a base or a relic manager, and for a relic whose barrier is broken or has no health left.
    /// </summary>
    public static EnergyBarrier? Ensure(RelicInstance relic, float healthFraction, float shieldRadius)
    {
        if (!TheBase.instance.Exists() || !RelicManager.instance.Exists() || relic.GetCounter(BrokenKey) != 0)
            return null;

        foreach (var standing in all)
        {
            if (standing.IsLive && standing.owner == relic)
                return standing;
        }

        // The pool is filled once per relic state, so a barrier made again goes on with the health
        // that the last one had.
        if (relic.GetCounter(InitializedKey) == 0)
            FillPool(relic, healthFraction);
        return relic.GetTimer(HealthKey) > 0 ? Create(relic, shieldRadius) : null;
    }

    /// <summary>True when a barrier took the whole hit, however little health it had left.</summary>
    public static bool ProtectBase(float damage)
    {
        if (damage <= 0 || Active is not { } barrier)
            return false;

        barrier.Hit(damage);
        return true;
    }

    /// <summary>True when a barrier stopped a shot on this stretch of its way.</summary>
    public static bool Intercept(Vector2 from, Vector2 to, float damage)
    {
        foreach (var barrier in all)
        {
            if (!barrier.Exists() || !barrier.Available || !SegmentTouches(from, to, barrier.Center, barrier.radius))
                continue;

            barrier.Hit(damage);
            return true;
        }

        return false;
    }

    /// <summary>True when a barrier takes the monster's physics step.</summary>
    public static bool Handle(Monster monster)
    {
        // The count comes first because it is the cheapest test and settles the case without
        // barriers.
        if (all.Count > 0 && !monster.dead && Active is { } barrier)
        {
            barrier.Hold(monster);
            return true;
        }

        // Runs just for a monster that a barrier was holding, so that a stance set by something
        // else is left alone.
        if (monster.attackingEnergyBarrier)
        {
            (monster.attackingEnergyBarrier, monster.energyBarrierTarget) = (false, null);
            Diversion.Release(monster);
        }

        return false;
    }

    public static bool SegmentTouches(Vector2 a, Vector2 b, Vector2 center, float radius)
    {
        var span = b - a;
        var lengthSquared = span.LengthSquared();
        // Finds the point of the segment nearest to the centre. From (0,0) to (4,0) with the
        // centre at (1,2), along is 4 / 16 = 0.25 and the point is (1,0), which a radius of 2 just
        // touches. A segment without length is tested as the point a.
        var along = lengthSquared > 0 ? Calc.Clamp01(Vector2.Dot(center - a, span) / lengthSquared) : 0;
        return Vector2.DistanceSquared(a + span * along, center) <= radius * radius;
    }

    /// <summary>The point of the shield that a monster attacks.</summary>
    public Vector2 SurfaceFor(Monster monster)
    {
        var center = Center;
        var outward = monster.Position - center;
        // A flyer is met on the circle in its own direction. Almost at the centre that direction
        // means nothing, so straight up is used.
        if (monster.IsFlyer)
            return center + (outward.LengthSquared() < 0.001f ? Vector2.UnitY : outward.Normalized()) * radius;

        var drop = Battlefield.GroundY - center.Y;
        // Walkers are met where the circle cuts the ground. With a radius of 2.5 and the ground
        // 1.5 below the centre, the half width is the root of 6.25 - 2.25, which is 2. The lower
        // limit covers a circle that hardly reaches the ground or misses it.
        var halfWidth = MathF.Sqrt(MathF.Max(radius * radius - drop * drop, LeastGroundHalfWidth * LeastGroundHalfWidth));
        return new(center.X + Calc.Sign(outward.X) * halfWidth, Battlefield.GroundY);
    }

    public void Hit(float damage)
    {
        if (damage <= 0 || owner is null || !Available)
            return;

        owner.SetTimer(HealthKey, MathF.Max(0, Health - damage));
        flash = 1;
        RelicDisplayPanel.NotifyTriggered(owner);
        if (Health > 0)
            return;

        // Marked before the object goes, so that Ensure cannot build a new barrier from the same
        // relic.
        owner.SetCounter(BrokenKey, 1);
        Retire();
    }

    /// <summary>
    /// Leaves the health in the relic untouched. A barrier retired off the planet can therefore be
    /// made again, unlike a broken one.
    /// </summary>
    public void Retire()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (!Available || !GameManager.OnPlanet)
        {
            Retire();
            return;
        }

        // A flash of 1 fades out in a quarter of a second.
        flash = Calc.MoveTowards(flash, 0, FlashFadePerSecond * Clock.Delta);
        Draw();
    }

    protected override void OnDestroy() => all.Remove(this);

    [BeforeFirstScene]
    static void ResetStatics() => all.Clear();

    static void FillPool(RelicInstance relic, float healthFraction)
    {
        // A fraction of 0.3 and a base maximum of 200 give 60. The pool is never below 1, so a new
        // barrier can take at least one hit.
        var pool = MathF.Max(1, MathF.Max(LeastHealthFraction, healthFraction) * TheBase.instance.lifeMax);
        relic.SetTimer(HealthKey, pool);
        relic.SetTimer(MaximumKey, pool);
        relic.SetCounter(InitializedKey, 1);
    }

    static EnergyBarrier Create(RelicInstance relic, float shieldRadius)
    {
        var barrier = new SceneObject("Energy barrier")
            .Add(new EnergyBarrier { owner = relic, radius = MathF.Max(1, shieldRadius) });
        // The lines are made after Add because AddLine hangs them below the owner, and before
        // Draw, which uses both.
        barrier.ring = barrier.AddLine("Shield perimeter", 0.065f, closed: true);
        barrier.healthArc = barrier.AddLine("Shield health", 0.1f, closed: false);
        all.Add(barrier);
        barrier.Draw();
        return barrier;
    }

    static void KeepOutside(Monster monster, Vector2 standPoint, Vector2 outward)
    {
        // A negative product means that the monster is on the inner side of the line through the
        // stand point, so it is put back on that point.
        if (Vector2.Dot(outward, monster.Position - standPoint) < 0)
            monster.Position = standPoint;
    }

    /// <summary>
    /// A monster has one target at a time, so the scarecrow and the nut wall are dropped when the
    /// barrier takes over.
    /// </summary>
    void Hold(Monster monster)
    {
        (monster.attackingEnergyBarrier, monster.energyBarrierTarget) = (true, this);
        (monster.attackingScarecrow, monster.scarecrowTarget) = (false, null);
        (monster.attackingNut, monster.nutTarget) = (false, null);

        var surface = SurfaceFor(monster);
        var outward = (surface - Center).Normalized();
        var standPoint = surface + outward * StandOff;
        // For a walker the outward direction can slant downwards, so the offset point is brought
        // back to ground height.
        if (!monster.IsFlyer)
            standPoint.Y = Battlefield.GroundY;
        KeepOutside(monster, standPoint, outward);

        // LeastReach is larger than StandOff, so even a monster with a tiny attack range can
        // attack from the stand point.
        var inReach = Vector2.Distance(monster.Position, surface) <= MathF.Max(LeastReach, monster.attackRange);
        Diversion.Engage(monster, inReach);
        if (inReach)
            return;

        monster.WalkingToPos(standPoint);
        // Checked again because the walk may have carried the monster past the stand point.
        KeepOutside(monster, standPoint, outward);
    }

    LineVisual AddLine(string name, float width, bool closed)
    {
        var line = Owner.AddChild(name).Add(new LineVisual { Loop = closed, SortingOrder = SortingOrder });
        line.SetWidth(width);
        return line;
    }

    void Draw()
    {
        Position = Center;
        ring.SetColor(Color.Lerp(Palette.Relics.EnergyBarrierRing, Color.White, flash));
        healthArc.SetColor(Palette.Relics.EnergyBarrierArc);
        Trace(ring, radius, 0, 360);
        // The arc starts at the top and covers the share of health left: half health gives 180
        // degrees.
        Trace(healthArc, radius + ArcGap, 90, 360 * Calc.Clamp01(Health / MathF.Max(1, MaximumHealth)));
    }

    void Trace(LineVisual line, float lineRadius, float fromDegrees, float sweep)
    {
        line.Points.Clear();
        // The loop includes Segments itself, so that the open arc reaches its full sweep. On the
        // closed ring that last point falls on the first.
        for (var i = 0; i <= Segments; i++)
            line.Points.Add(BaseGroundVfx.Clip(Position + Calc.Direction(fromDegrees + sweep * i / Segments) * lineRadius));
    }
}
