/*
 * Animates a walker's picture from the horizontal distance it covers between frames, so the legs'
 * rhythm follows real movement. Initialize takes the rest pose, stride length and gait; without it
 * the base class never calls Advance. Advance eases the measured speed, turns it into a phase, and
 * derives sway, bounce, squash and lean from that for Pose to blend in.
 */
namespace Keldmark4.Combat;

/// <summary>A walker's stride: bounce, squash, rock and lean, paced by how fast it really moves.</summary>
public sealed class GroundWalkMotion : BodyMotion
{
    const float LongestStep = 1;
    const float ShortestStep = 0.0001f;
    const float MostStridesPerSecond = 3.2f;
    const float FullGaitSpeed = 0.18f;
    const float LeanPerSpeed = -2.2f;

    float lastX, phase, speed, lean;
    float stride, foot, bounce, squash, rock, variation;

    public void Initialize(Monster monster)
    {
        if (monster.IsFlyer || monster.monsterSprite.OrNull()?.Sprite is not { } sprite)
            return;

        TakeRestPose(monster.monsterSprite);
        (phase, var share) = Individuality(monster, 2654435761);
        variation = 0.92f + 0.16f * share;
        lastX = monster.Owner.DrawPosition.X;
        foot = sprite.Bounds.Bottom * RestScale.Y;
        stride = Calc.Clamp(monster.monsterSprite.Bounds.Width * 0.72f, 0.38f, 1.25f);
        (bounce, squash, rock) = GaitOf(monster.KindName);
    }

    public override void Reset()
    {
        base.Reset();
        (lastX, phase, speed, lean) = (0, 0, 0, 0);
        (stride, foot, bounce, squash, rock, variation) = (0, 0, 0, 0, 0, 0);
    }

    protected override void Advance(Monster monster, float dt)
    {
        var x = monster.Owner.DrawPosition.X;
        var moved = x - lastX;
        lastX = x;

        // Far out no ground test has run yet, although the walker is in view and on the line.
        var isMoving = IsUnderWay(monster) && (monster.onGround || monster.Position.Y <= Battlefield.GroundY);
        // A step of a whole unit or more counts as a jump, so it adds no speed.
        var isStriding = isMoving && !monster.statusParalysed && MathF.Abs(moved) < LongestStep;
        var approach = Approach(14, dt);
        speed += approach * ((isStriding ? MathF.Abs(moved) / dt : 0) - speed);
        Blend(isMoving, 10 * dt);

        // At speed 1.2 and stride 0.6 this gives 2 strides a second, before variation. The lower
        // clamp on stride keeps the divisor above zero.
        phase = Calc.Repeat(phase + MathF.Tau * variation * MathF.Min(speed / stride, MostStridesPerSecond) * dt, MathF.Tau);
        var side = MathF.Abs(moved) > ShortestStep ? Calc.Sign(moved) : 0;
        lean += approach * (Calc.Clamp(speed, 0, 1.5f) * side * LeanPerSpeed - lean);

        var gait = Calc.Clamp01(speed / FullGaitSpeed);
        var sway = gait * MathF.Sin(phase);
        // Peaks twice per stride, at phases 0 and pi, once for each foot.
        var footfall = MathF.Cos(2 * phase);
        var flattening = gait * footfall * squash;
        // Squashing scales the picture about its origin, which would move its lower edge from foot
        // to foot * (1 - flattening). The last term adds the difference back, so at full blend
        // only the bounce lifts the feet.
        var lift = gait * (1 - footfall) * 0.5f * Height * bounce + flattening * foot;
        Pose(new(sway * Height * 0.008f, lift), lean + sway * rock, new(0.65f * flattening, -flattening));
    }

    static (float Bounce, float Squash, float Rock) GaitOf(string kind)
    {
        if (kind.Contains("slime"))
            return (0.065f, 0.095f, 2);
        if (kind.Contains("turtle") || kind.Contains("strongslow"))
            return (0.018f, 0.025f, 1.8f);
        return (0.035f, 0.045f, 3.8f);
    }
}
