namespace Keldmark4.Combat;

/// <summary>
/// Bends a flyer's heading with its flock and a wobble of its own, and straightens it near the target. It is held
/// inside its monster, whose step and whose neighbours' samples read it with the monster's own fields.
/// </summary>
public struct FlyingFlockMotion
{
    public const float NeighborRadius = 1.8f;
    public const float Spacing = 0.72f;

    const float SamplePeriod = 0.12f;
    const float NoDistance = 0.001f;
    const float StrongestSteer = 1.1f;
    const float GroundGuardHeight = 0.25f;

    // Cosines: of the widest angle to a flyer worth following, and of the widest between heading and target.
    const float SameWay = 0.3f;
    const float WidestTurn = 0.6f;

    static readonly List<Monster> neighbors = new(MonsterHashGrid.MostFlightNeighbors);

    Vector2 separation, alignment, cohesion;
    float nextSample;
    float phase;
    float age;
    bool initialized;

    /// <summary>A unit vector, or zero.</summary>
    public Vector2 Heading { get; private set; }

    /// <summary>Starts afresh, as a new one would, for a monster taken up again.</summary>
    public void Reset()
    {
        (separation, alignment, cohesion, Heading) = (default, default, default, default);
        (nextSample, phase, age, initialized) = (0, 0, 0, false);
    }

    public static Vector2 BlendHeading(Vector2 previous, Vector2 desired, Vector2 forward, float dt, float logicSpeed)
    {
        var heading = Calc.Lerp(previous, desired, 1 - MathF.Exp(-5 * MathF.Max(logicSpeed, 0.1f) * dt)).Normalized();
        return Vector2.Dot(forward, heading) >= WidestTurn ? heading : (forward + Across(heading, forward) * 0.65f).Normalized();
    }

    public Vector2 Direction(Monster monster, Vector2 target, float dt)
    {
        var position = monster.Position;
        var distance = Vector2.Distance(target, position);
        if (distance < NoDistance)
            return Heading = Vector2.Zero;

        var forward = (target - position) / distance;
        if (!initialized)
            Begin(monster, forward);

        age += MathF.Max(monster.monsterLogicSpeed, 0) * dt;
        nextSample -= dt;
        if (nextSample <= 0)
        {
            nextSample = SamplePeriod;
            Sample(monster, position, forward);
        }

        var range = MathF.Max(monster.attackRange, 0.45f);
        var weight = Calc.SmoothStep(Calc.InverseLerp(range + 0.25f, range + 3, distance));
        var desired = (forward + weight * Steer(forward)).Normalized();
        Heading = BlendHeading(Heading, desired, forward, dt, monster.monsterLogicSpeed);
        if (position.Y < Battlefield.GroundY + GroundGuardHeight && target.Y >= Battlefield.GroundY && Heading.Y < 0)
            PullUp(position.Y, monster.walkingSpeed * monster.monsterLogicSpeed * dt);
        return Heading;
    }

    public void Sample(Monster monster, Vector2 position, Vector2 forward)
    {
        separation = alignment = cohesion = Vector2.Zero;
        if (!MonsterHashGrid.instance.Exists())
            return;

        MonsterHashGrid.instance.GetFlightNeighbors(monster, NeighborRadius, neighbors);
        int crowding = 0, companions = 0;
        foreach (var neighbor in neighbors)
        {
            var offset = neighbor.Position - position;
            var distance = offset.Length();
            if (distance < Spacing)
            {
                // Two flyers on one spot part to opposite sides.
                var push = distance > NoDistance
                    ? -offset / distance
                    : forward.Perpendicular() * (monster.Serial < neighbor.Serial ? -1 : 1);
                separation += (1 - distance / Spacing) * push;
                crowding++;
            }

            if (FliesAlong(neighbor, forward))
            {
                alignment += neighbor.FlightHeading;
                cohesion += offset;
                companions++;
            }
        }

        neighbors.Clear();
        separation /= MathF.Sqrt(Math.Max(crowding, 1));
        alignment /= Math.Max(companions, 1);
        cohesion /= Math.Max(companions, 1) * NeighborRadius;
    }

    static bool FliesAlong(Monster neighbor, Vector2 forward) =>
        neighbor is { thisMonsterState: Monster.MonsterState.Walking, relicLevitating: false }
        && Vector2.Dot(forward, neighbor.FlightHeading) >= SameWay;

    static Vector2 Across(Vector2 vector, Vector2 forward) => vector - forward * Vector2.Dot(forward, vector);

    void Begin(Monster monster, Vector2 forward)
    {
        // Hashed from the serial number, so that flyers sample at different moments without using up random numbers.
        var share = (unchecked((uint)monster.Serial * 2654435761u) & 0xFFFF) / 65535f;
        phase = MathF.Tau * share;
        nextSample = SamplePeriod * share;
        Heading = forward;
        initialized = true;
    }

    Vector2 Steer(Vector2 forward)
    {
        var wobble = 0.32f * MathF.Sin(1.65f * age + phase) + 0.14f * MathF.Sin(0.73f * age + 2.3f * phase);
        var steer = 1.15f * separation + 0.22f * alignment + 0.12f * cohesion + wobble * forward.Perpendicular();
        return Across(steer, forward).Limited(StrongestSteer);
    }

    void PullUp(float y, float stepLength)
    {
        var steepestDescent = (Battlefield.GroundY - y) / MathF.Max(stepLength, NoDistance);
        Heading = Heading.WithY(MathF.Max(Heading.Y, steepestDescent)).Normalized();
    }
}
