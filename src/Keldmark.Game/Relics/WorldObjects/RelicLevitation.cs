/*
 * Carries a walker through a rise, a hover and a fall back to its starting point. Apply adds the
 * component or prolongs the one already there, and OnPhysicsStep counts the time down and takes
 * the height from Hover or Fall. OnLateFrame holds the shadows on the ground meanwhile. The lift
 * ends through Land when time runs out, or through OnDestroy when it is cut short, and both hand
 * the monster back through RestoreMonster.
 */
using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Holds a walker in the air for a while, frozen, and drops it where it stood.</summary>
public sealed class RelicLevitation : Component
{
    public const float Height = 1.8f;

    const float LongestRise = 1.4f;
    const float RiseShare = 0.35f;
    const float LongestFall = 0.55f;
    const float FallShare = 0.25f;
    const float BobHeight = 0.06f;
    const float BobRate = 2.5f;

    /// <summary>
    /// The local position is given back at the end, and the ground position is where the shadow is
    /// held meanwhile.
    /// </summary>
    readonly List<(SceneObject Shadow, Vector2 LocalPosition, Vector2 GroundPosition)> shadows = [];
    Held<Monster> heldMonster;
    Vector2 origin;
    float remaining;
    float elapsed;
    float riseDuration, fallDuration;
    float riseStartHeight, fallStartHeight;
    float animatorSpeed = 1;
    bool falling, landed;

    /// <summary>Null once the monster has been taken up again as another.</summary>
    Monster monster
    {
        get => heldMonster.Item!;
        init => heldMonster = value;
    }

    float CurrentHeight => MathF.Max(0, monster.Position.Y - origin.Y);

    /// <summary>Lifts a walker, or keeps a lifted one up for at least this long.</summary>
    public static void Apply(Monster? monster, float duration)
    {
        if (!RelicWorld.IsAlive(monster) || duration <= 0 || monster.IsFlyer)
            return;

        var lift = monster.Owner.Get<RelicLevitation>();
        if (lift is null)
        {
            // Place and animator speed are recorded only here, before Freeze. Taken again in
            // mid-air, they would be the raised position and a speed of 0.
            lift = monster.Owner.Add(new RelicLevitation
            {
                monster = monster,
                origin = monster.Position,
                animatorSpeed = monster.animator.OrNull()?.Speed ?? 1,
            });
            lift.CaptureShadows();
            lift.BeginRise(duration);
        }
        else if (lift.falling)
        {
            // A falling monster rises again from its present height. One still rising or hovering
            // keeps its curve and only gets more time.
            lift.BeginRise(duration);
        }

        // Durations do not add up: 2 seconds left and a new 3 give 3, not 5.
        lift.remaining = MathF.Max(lift.remaining, duration);
        monster.relicLevitating = true;
        lift.Freeze();
    }

    protected override void OnPhysicsStep()
    {
        if (!RelicWorld.IsAlive(monster))
        {
            Remove();
            return;
        }

        // Outside combat the countdown stands still and the monster stays at its height.
        if (!RelicTacticalEffect.Combat)
            return;

        remaining -= Clock.Delta;
        elapsed += Clock.Delta;
        if (remaining <= 0)
        {
            Land();
            return;
        }

        // Repeated each step, so the monster stays frozen even if something else set its ground
        // mark or animator speed.
        Freeze();
        monster.Position = origin + new Vector2(0, remaining > fallDuration ? Hover() : Fall());
    }

    protected override void OnLateFrame()
    {
        if (!RelicWorld.IsAlive(monster))
            return;

        // The monster is drawn between two physics steps, and would drag its shadows along by that much.
        var drawLag = Owner.DrawPosition.Y - Position.Y;
        // Shadows follow the monster sideways but not upwards.
        foreach (var (shadow, _, groundPosition) in shadows)
            shadow.Position = groundPosition + new Vector2(Position.X - origin.X, -drawLag);
    }

    protected override void OnDestroy()
    {
        // After a landing the monster has already been restored, and doing it again would pull it
        // back to the origin.
        if (!landed)
            RestoreMonster();
        foreach (var (shadow, localPosition, _) in shadows)
            shadow.LocalPosition = localPosition;
    }

    void CaptureShadows()
    {
        foreach (var sprite in Owner.AllBelow<SpriteVisual>(includeInactive: true))
        {
            if (sprite.Owner.Name.Contains("shadow", StringComparison.OrdinalIgnoreCase))
                shadows.Add((sprite.Owner, sprite.Owner.LocalPosition, sprite.Position));
        }
    }

    void BeginRise(float duration)
    {
        elapsed = 0;
        falling = false;
        riseStartHeight = CurrentHeight;
        // Short lifts scale both phases: 2 seconds give a rise of 0.7 and a fall of 0.5. At 6
        // seconds the caps of 1.4 and 0.55 apply.
        riseDuration = MathF.Min(LongestRise, RiseShare * duration);
        fallDuration = MathF.Min(LongestFall, FallShare * duration);
    }

    void Freeze()
    {
        monster.onGround = false;
        SetAnimatorSpeed(0);
    }

    float Hover()
    {
        var risen = Calc.Clamp01(elapsed / riseDuration);
        // The bob is weighted by the square of the rise, so it fades in without a jump and is full
        // only at the top.
        return Calc.SmoothStep(riseStartHeight, Height, risen) + BobHeight * risen * risen * MathF.Sin(BobRate * elapsed);
    }

    float Fall()
    {
        // The first falling step records the height, so the drop starts from wherever the hover or
        // an unfinished rise had got to.
        if (!falling)
            (falling, fallStartHeight) = (true, CurrentHeight);
        // The drop speeds up as it goes: with half the fall time left, 1 - 0.25 = 0.75 of the
        // height remains.
        var fallen = 1 - Calc.Clamp01(remaining / fallDuration);
        return fallStartHeight * (1 - fallen * fallen);
    }

    void Land()
    {
        // Set before Remove, so that OnDestroy leaves the monster alone.
        landed = true;
        RelicLandingDust.Spawn(origin, monster.monsterSprite);
        RestoreMonster();
        Remove();
    }

    void RestoreMonster()
    {
        // Cleared ahead of the check, so a dead monster loses the mark too but is not moved or
        // animated again.
        monster.relicLevitating = false;
        if (!RelicWorld.IsAlive(monster))
            return;

        monster.Position = origin;
        monster.onGround = true;
        SetAnimatorSpeed(animatorSpeed);
    }

    void SetAnimatorSpeed(float speed)
    {
        if (monster.animator.Exists())
            monster.animator.Speed = speed;
    }
}
