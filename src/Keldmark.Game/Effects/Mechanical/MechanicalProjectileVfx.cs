using Keldmark4.Combat;

namespace Keldmark4.Effects;

/// <summary>Hands a blade, fist or row of spikes to <see cref="MechanicalVfx"/>, and remembers the way that it came.</summary>
public sealed class MechanicalProjectileVfx : ProjectileMarker
{
    public const int Samples = 10;

    /// <summary>Keeps the trail's length and cost the same at any frame rate.</summary>
    const float SampleInterval = 0.016f;

    static readonly List<SpriteVisual> sprites = [];

    public Vector2 direction;

    /// <summary>The game time of the spikes' last strike.</summary>
    public float pulseAt;

    /// <summary>About half the size of the projectile's picture.</summary>
    public float visualRadius;

    /// <summary>How many samples of the path there are.</summary>
    public int count;

    readonly Vector2[] points = new Vector2[Samples];
    readonly float[] times = new float[Samples];
    int head;
    float lastSample;

    public override void Show(Bullet source)
    {
        base.Show(source);
        pulseAt = lastSample = born;
        (head, count) = (0, 1);
        (points[0], times[0]) = (Position, born);
        direction = EffectMaths.UnitDirection(source.moveDir);
        visualRadius = MeasurePicture();
        MechanicalVfx.Register(this);
    }

    public void Sample(float now)
    {
        if (now - lastSample < SampleInterval)
            return;

        var position = DrawPosition;
        direction = EffectMaths.HeadingAfter(position - points[head], direction);
        head = (head + 1) % Samples;
        (points[head], times[head]) = (position, now);
        lastSample = now;
        count = Math.Min(count + 1, Samples);
    }

    /// <summary>A sample of the path; 0 is the newest.</summary>
    public (Vector2 Point, float Time) SampleBefore(int steps)
    {
        var index = (head - steps + Samples) % Samples;
        return (points[index], times[index]);
    }

    public void Pulse() => pulseAt = Clock.Time;

    protected override void OnDisable()
    {
        MechanicalVfx.Unregister(this);
        count = 0;
    }

    float MeasurePicture()
    {
        var radius = 0.35f;
        Owner.CollectBelow(sprites, includeInactive: true);
        foreach (var sprite in sprites)
        {
            if (!sprite.IsLive || sprite.Sprite is null)
                continue;

            var half = sprite.Bounds.HalfSize;
            radius = MathF.Max(radius, MathF.Max(half.X, half.Y));
        }

        sprites.Clear();
        return Calc.Clamp(radius, 0.25f, 0.8f);
    }
}
