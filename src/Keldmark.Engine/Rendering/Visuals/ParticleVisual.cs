using System.Runtime.InteropServices;

namespace Keldmark.Engine.Rendering;

/// <summary>Sprays sprites from its object into the world, in game time. A range is a vector of minimum and maximum.</summary>
public sealed class ParticleVisual : Visual
{
    // Decoration must not use up the game's random numbers.
    static readonly Random scatter = new(1);

    [NotCloned] readonly List<Particle> particles = [];
    [NotCloned] float owed;
    [NotCloned] bool burstIsDue;

    public List<Sprite> Sprites { get; set; } = [];
    public Color Color { get; set; } = Color.White;
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles thrown at once when it starts to play.</summary>
    public int Burst { get; set; }

    public float PerSecond { get; set; }
    public Vector2 Lifetime { get; set; } = new(0.5f, 0.5f);
    public Vector2 Speed { get; set; } = new(1, 1);
    public Vector2 Size { get; set; } = new(0.1f, 0.1f);

    /// <summary>The range of headings, in degrees from the object's x axis.</summary>
    public Vector2 Headings { get; set; } = new(0, 360);

    /// <summary>The largest turn, in degrees per second.</summary>
    public float Spin { get; set; }

    public float StartRadius { get; set; }
    public float Gravity { get; set; }
    public Curve SizeOverLife { get; set; } = Curve.Constant(1);
    public Curve AlphaOverLife { get; set; } = new((0.5f, 1), (1, 0));
    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    protected override bool IsInWorldSpace => true;

    // The particles move after the frame's gameplay, and drawing only reads them.
    protected internal override bool DrawsOffMainThread => true;

    /// <summary>The burst comes at the end of the frame, so the object can still be placed.</summary>
    public void Play() => IsPlaying = burstIsDue = true;

    /// <summary>Stops emitting and removes every particle.</summary>
    public void Stop()
    {
        IsPlaying = burstIsDue = false;
        particles.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Stop();
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnLateFrame()
    {
        owed += (IsPlaying ? PerSecond * Clock.Delta : 0) + (burstIsDue ? Burst : 0);
        burstIsDue = false;
        for (; owed >= 1; owed--)
            particles.Add(NewParticle());

        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Velocity.Y -= Gravity * Clock.Delta;
            particle.Position += particle.Velocity * Clock.Delta;
            particle.Age += Clock.Delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    protected override void Draw(DrawList list)
    {
        var toScreen = list.Transform;
        foreach (var particle in particles)
        {
            var life = particle.Age / particle.Lifetime;
            var turn = Matrix3x2.CreateRotation(particle.Spin * particle.Age * Calc.DegToRad);
            list.Transform = turn * Matrix3x2.CreateTranslation(particle.Position) * toScreen;
            var area = Rect.Around(Vector2.Zero, new(particle.Size * SizeOverLife.Evaluate(life)));
            list.Picture(area, particle.Sprite, Color.Faded(AlphaOverLife.Evaluate(life)));
        }
    }

    static float Within(Vector2 range) => Calc.Lerp(range.X, range.Y, scatter.NextSingle());

    Particle NewParticle()
    {
        var heading = Calc.Direction(Owner.Angle + Within(Headings));
        return new()
        {
            Sprite = Sprites.Count == 0 ? Sprite.White : Sprites[scatter.Next(Sprites.Count)],
            Position = Position + heading * Within(new(0, StartRadius)),
            Velocity = heading * Within(Speed),
            Lifetime = Within(Lifetime),
            Size = Within(Size),
            Spin = Within(new(-Spin, Spin)),
        };
    }

    struct Particle
    {
        public Sprite Sprite;
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size, Spin;
    }
}
