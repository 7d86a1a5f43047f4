using Keldmark4.DevTools;

namespace Keldmark4.Combat;

/// <summary>What the walk and the flight pose share. They move only the body's picture, never the monster.</summary>
public abstract class BodyMotion
{
    SceneObject? visual;
    Vector2 restPosition, lastPosition;
    float restRotation, lastRotation;
    Vector2 lastScale;
    bool hasPose;
    float blend;

    protected Vector2 RestScale { get; private set; }
    protected float Height { get; private set; }

    /// <summary>Poses the body for a frame. While the game is paused it holds the last pose.</summary>
    public void Tick(Monster monster, float dt)
    {
        if (visual is null || monster.dead)
            return;

        if (dt > 0)
            Advance(monster, dt);
        else if (hasPose && blend > 0)
            (visual.LocalPosition, visual.LocalScale, visual.LocalAngle) = (lastPosition, lastScale, lastRotation);
    }

    /// <summary>Starts afresh, as a new one would, for a monster taken up again.</summary>
    public virtual void Reset()
    {
        (visual, restPosition, lastPosition, restRotation, lastRotation) = (null, default, default, 0, 0);
        (lastScale, hasPose, blend, RestScale, Height) = (default, false, 0, default, 0);
    }

    protected static bool IsUnderWay(Monster monster) =>
        monster is { thisMonsterState: Monster.MonsterState.Walking, relicLevitating: false } && !TrainingRange.IsActive;

    /// <summary>How much of the way to its goal an eased value covers in a frame.</summary>
    protected static float Approach(float rate, float dt) => Calc.Clamp01(1 - MathF.Exp(-rate * dt));

    /// <summary>A phase in radians and a share from 0 to 1 that stay the same for a monster.</summary>
    protected static (float Phase, float Share) Individuality(Monster monster, uint multiplier)
    {
        var hash = unchecked((uint)monster.Serial * multiplier);
        return (MathF.Tau * (hash % 997) / 997, (hash >> 10) % 101 / 100f);
    }

    protected abstract void Advance(Monster monster, float dt);

    protected void TakeRestPose(SpriteVisual body)
    {
        visual = body.Owner;
        (restPosition, RestScale, restRotation) = (visual.LocalPosition, visual.LocalScale, visual.LocalAngle);
        Height = MathF.Max(0.05f, body.Sprite!.Size.Y * MathF.Abs(RestScale.Y));
    }

    protected void Blend(bool moving, float maxStep) => blend = Calc.MoveTowards(blend, moving ? 1 : 0, maxStep);

    /// <summary>Blends towards a pose given relative to the rest pose.</summary>
    protected void Pose(Vector2 offset, float roll, Vector2 stretch)
    {
        var body = visual!;
        if (blend > 0)
        {
            body.LocalPosition = Calc.Lerp(body.LocalPosition, restPosition + offset, blend);
            body.LocalAngle = Calc.LerpAngle(body.LocalAngle, restRotation + roll, blend);
        }

        body.LocalScale = RestScale * (Vector2.One + stretch * blend);
        (lastPosition, lastScale, lastRotation) = (body.LocalPosition, body.LocalScale, body.LocalAngle);
        hasPose = true;
    }
}
