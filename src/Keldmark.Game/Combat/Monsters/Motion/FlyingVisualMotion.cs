/*
 * Animates a flyer's picture from two running phases and a smoothed velocity. Initialize takes the
 * rest pose and the monster's own rhythm; until it succeeds, the base class has no visual and Tick
 * does nothing. On each unpaused frame Tick calls Advance, which eases velocity, activity and
 * bank, turns the phases and hands the result to Pose. After Reset, Initialize has to run again.
 */
namespace Keldmark4.Combat;

/// <summary>A flyer's wing beat: bob, drift and squash, and a bank that follows its climb or dive.</summary>
public sealed class FlyingVisualMotion : BodyMotion
{
    const float DriftsPerSecond = 0.7f;
    const float SteepestBank = 6;

    Vector2 previousWorld, velocity;
    float phase, driftPhase, variation, frequency, amplitude, bank, activity;

    public void Initialize(Monster monster)
    {
        if (!monster.IsFlyer || monster.monsterSprite.OrNull()?.Sprite is null)
            return;

        TakeRestPose(monster.monsterSprite);
        (phase, var share) = Individuality(monster, 2246822519);
        driftPhase = phase;
        // Spreads the tempo from 0.94 to 1.06, so that flyers of a kind drift out of step.
        variation = 0.94f + 0.12f * share;
        previousWorld = monster.Owner.DrawPosition;
        (frequency, amplitude) = WingBeatOf(monster.KindName);
    }

    public override void Reset()
    {
        base.Reset();
        (previousWorld, velocity) = (default, default);
        (phase, driftPhase, variation, frequency, amplitude, bank, activity) = (0, 0, 0, 0, 0, 0, 0);
    }

    protected override void Advance(Monster monster, float dt)
    {
        var approach = Approach(9, dt);
        velocity += approach * (MeasureVelocity(monster, dt) - velocity);

        var isActive = IsUnderWay(monster);
        var isFree = !monster.statusParalysed;
        Blend(isActive, 9 * dt);
        // Separate from the blend: a paralysed flyer that is under way stays blended in while
        // activity sinks to 0, which eases it to its rest pose.
        activity += approach * ((isActive && isFree ? 1 : 0) - activity);
        if (isFree)
            Beat(MathF.Tau * dt * variation * Calc.Clamp(monster.monsterLogicSpeed, 0, 1.5f));

        var facing = monster.RootYaw == 0 ? 1 : -1;
        // The bank is proportional to vertical speed and reaches its limit of 6 degrees at 1.5
        // units a second.
        var wantedBank = isActive && isFree ? facing * Calc.Clamp(4 * velocity.Y, -SteepestBank, SteepestBank) : 0;
        bank += approach * (wantedBank - bank);

        // The stroke runs a quarter beat ahead of the bob, so the body is tallest while it rises
        // through the middle.
        var (beat, stroke) = MathF.SinCos(phase);
        var drift = MathF.Sin(driftPhase);
        var offset = new Vector2(drift * 0.006f, (0.8f * beat + 0.2f * drift) * amplitude) * (Height * activity);
        var stretch = activity * stroke * 0.018f;
        Pose(offset, bank + 1.6f * beat * activity, new(-stretch / 2, stretch));
    }

    static (float Frequency, float Amplitude) WingBeatOf(string kind)
    {
        // The first match wins, so a name holding both "bee" and "boss" beats like a bee.
        if (kind.Contains("bee"))
            return (3.4f, 0.014f);
        if (kind.Contains("drangon") || kind.Contains("dragon") || kind.Contains("boss"))
            return (1.25f, 0.018f);
        return (2, 0.028f);
    }

    Vector2 MeasureVelocity(Monster monster, float dt)
    {
        var position = monster.Owner.DrawPosition;
        var moved = position - previousWorld;
        // Stored even after a jump, so that the next frame measures from the new place.
        previousWorld = position;

        // A jump is not a speed.
        return moved.LengthSquared() < 1 ? moved / dt : Vector2.Zero;
    }

    void Beat(float turn)
    {
        phase = Calc.Repeat(phase + frequency * turn, MathF.Tau);
        driftPhase = Calc.Repeat(driftPhase + DriftsPerSecond * turn, MathF.Tau);
    }
}
