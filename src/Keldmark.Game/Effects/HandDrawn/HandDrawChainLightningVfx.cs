/*
 * Plays links and impacts from two fixed sets of slots that live on one scene object, created at
 * the first use. Discharge and Hit take the next slot of their kind and start it; OnLateFrame then
 * redraws every slot used so far, and a slot hides itself once its animation is over. Calls
 * without frames are ignored and create nothing.
 */
namespace Keldmark4.Effects;

/// <summary>Animated lightning links stretched between two points, and their
/// impacts. Each plays once, in a reused slot.</summary>
public sealed class HandDrawChainLightningVfx : Component
{
    public const int Capacity = 32;

    /// <summary>
    /// Compared with a squared distance, so links shorter than 0.01 are dropped.
    /// </summary>
    const float ShortestLinkSquared = 0.0001f;
    const float LowestImpact = 0.05f;
    const int LinkOrder = 8;
    const int ImpactOrder = 11;

    public static HandDrawChainLightningVfx? instance;

    readonly Link?[] links = new Link?[Capacity];
    readonly Link?[] impacts = new Link?[Capacity];

    /// <summary>Every slot of both kinds that was ever used.</summary>
    readonly List<Link> used = new(2 * Capacity);

    int cursor;
    int impactCursor;

    public static void Discharge(Vector2 from, Vector2 to, IReadOnlyList<Sprite>? frames, float fps)
    {
        if (frames is { Count: > 0 } && Vector2.DistanceSquared(from, to) >= ShortestLinkSquared)
            Get().Emit(from, to, frames, fps);
    }

    public static void Hit(Vector2 position, float height, IReadOnlyList<Sprite>? frames, float fps)
    {
        if (frames is { Count: > 0 })
            Get().NextImpact().Play(frames, fps, position, MathF.Max(height, LowestImpact), rotation: 0);
    }

    public static void Clear()
    {
        if (!instance.Exists())
            return;

        foreach (var link in instance.used)
        {
            // Hiding alone would not last: the next OnLateFrame would show the frame again.
            // Without frames, Draw keeps the slot hidden.
            link.frames = null;
            link.Hide();
        }
    }

    protected override void OnLateFrame()
    {
        foreach (var link in used)
            link.Draw();
    }

    protected override void OnDisable()
    {
        foreach (var link in used)
            link.Hide();
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken this one's place, and must not be forgotten.
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    static HandDrawChainLightningVfx Get() =>
        instance = instance.OrNull() ?? new SceneObject("Hand-drawn chain lightning").Add<HandDrawChainLightningVfx>();

    void Emit(Vector2 from, Vector2 to, IReadOnlyList<Sprite> frames, float fps)
    {
        // The bolt is drawn upright, with its top at the source.
        var difference = to - from;
        // A link to the right has heading 0 and is turned by 90 degrees, which brings the
        // picture's top to the left, where the source is.
        NextLink().Play(frames, fps, (from + to) / 2, difference.Length(), difference.Heading() + 90);
    }

    Link NextLink()
    {
        // Slots are taken in turn whether or not they have finished: the 33rd link takes over the
        // first slot and cuts off what still plays there.
        var link = links[cursor] ??= NewSlot($"Lightning link {cursor}", isImpact: false);
        cursor = (cursor + 1) % Capacity;
        return link;
    }

    Link NextImpact()
    {
        var impact = impacts[impactCursor] ??= NewSlot($"Lightning impact {impactCursor}", isImpact: true);
        impactCursor = (impactCursor + 1) % Capacity;
        return impact;
    }

    Link NewSlot(string name, bool isImpact)
    {
        var link = new Link(Owner.AddChild(name).AddWeaponSprite(isImpact ? ImpactOrder : LinkOrder), isImpact);
        used.Add(link);
        return link;
    }

    sealed class Link(SpriteVisual renderer, bool isImpact)
    {
        const float Thinnest = 0.12f;
        const float Widest = 0.6f;

        public IReadOnlyList<Sprite>? frames;

        Vector2 center;
        float rotation;
        float born;
        float length;
        float fps;

        public void Play(IReadOnlyList<Sprite> frames, float fps, Vector2 center, float length, float rotation)
        {
            (this.frames, this.fps, born) = (frames, MathF.Max(fps, 1), Clock.Time);
            (this.center, this.length, this.rotation) = (center, length, rotation);

            // A reused slot must not glide over from where it last played.
            renderer.Owner.SkipInterpolation();
            Draw();
        }

        public void Draw()
        {
            // Eight frames at 16 per second run out after 0.5 s. From then on the slot is hidden
            // until Play starts it again.
            if (frames.Once(Calc.FloorToInt((Clock.Time - born) * fps)) is not { } frame)
            {
                Hide();
                return;
            }

            var width = frame.WidthAt(length);
            // Only a link's width is limited, so a long one is not drawn too fat: a natural width
            // of 1.5 becomes 0.6 at full length. Impacts keep their proportions.
            renderer.ShowCentered(frame, center, new(isImpact ? width : Calc.Clamp(width, Thinnest, Widest), length), rotation);
        }

        public void Hide() => renderer.Enabled = false;
    }
}
