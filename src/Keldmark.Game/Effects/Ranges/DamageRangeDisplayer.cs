/*
 * Outlines and fills circles, boxes and grounded discs, in one of three lives. A plain displayer
 * destroys itself after FlashSeconds, one from FlashCircle goes back to a stack to be used again,
 * and an attached one is persistent and follows its parent in late frames. StartFading picks among
 * them by isReused and persistent, so these must be set before the first frame. The Show methods
 * may be called again to change the shape, and share one outline.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Shows where damage lands as a faint shape with a crisp outline: for a moment, or riding on a projectile.</summary>
public sealed class DamageRangeDisplayer : Component
{
    const string TemplatePath = "Prefab/effect/damageRangeDisplayer";
    const float FlashSeconds = 0.3f;
    const float OutlineWidth = 0.025f;
    const int CirclePoints = 48;
    const int GroundDiscPoints = 96;
    const int SortingOrder = 6;

    /// <summary>
    /// Holds displayers that Rest has switched off; one is popped before it is shown again, so no
    /// two flashes share it.
    /// </summary>
    static readonly Stack<DamageRangeDisplayer> restingFlashes = [];

    public SpriteVisual circleSpriteRenderer = null!;
    public SpriteVisual boxSpriteRenderer = null!;
    public bool persistent;

    LineVisual? outline;
    float started;
    SceneObject? followTarget;
    Vector2 followOffset;
    Mesh? baseFill;
    bool isReused;

    /// <summary>A displayer that fades and removes itself.</summary>
    public static DamageRangeDisplayer NewDamageRangeDisplayer(Vector2 position) =>
        Templates.Require(TemplatePath).CloneAt(position).Require<DamageRangeDisplayer>();

    /// <summary>Shows a circle for a moment. Splashing hits ask for hundreds a second,
    /// so their displayers are used again.</summary>
    public static void FlashCircle(Vector2 position, float radius)
    {
        // A popped displayer may have been destroyed in the meantime; it is then dropped and a new
        // one made.
        if (restingFlashes.TryPop(out var flash) && flash.Exists())
        {
            flash.Position = position;
            flash.Owner.SetActive(true);
            // A reused displayer has already had its first frame, so its fade and its next rest
            // are started by hand.
            flash.StartFading();
        }
        else
        {
            flash = NewDamageRangeDisplayer(position);
            flash.isReused = true;
        }

        flash.ShowCircle(radius);
    }

    /// <summary>The lasting displayer of that name on an object, made on first use.</summary>
    public static DamageRangeDisplayer Attach(SceneObject parent, string name, Vector2 localCenter)
    {
        var displayer = parent.Child(name)?.Get<DamageRangeDisplayer>();
        if (displayer is null)
        {
            displayer = NewDamageRangeDisplayer(parent.Position);
            displayer.Owner.Name = name;
            displayer.persistent = true;
            displayer.Owner.SetParent(parent);
        }

        // Renewed at each call, so attaching again under the same name moves the existing
        // displayer.
        displayer.followTarget = parent;
        displayer.followOffset = localCenter;
        // Places it at once, without waiting for the next late frame.
        displayer.Follow();
        return displayer;
    }

    public void ShowCircle(float radius)
    {
        ShowOnly(circleSpriteRenderer, new(2 * radius));
        Span<Vector2> rim = stackalloc Vector2[CirclePoints];
        for (var i = 0; i < rim.Length; i++)
            rim[i] = Calc.DirectionRadians(MathF.Tau * i / rim.Length) * radius;
        DrawOutline(rim, circleSpriteRenderer);
    }

    public void ShowBox(Vector2 size)
    {
        ShowOnly(boxSpriteRenderer, size);
        var half = size / 2;
        // The corners go round the box in order; otherwise the closed line would cross itself.
        DrawOutline([-half, new(-half.X, half.Y), half, new(half.X, -half.Y)], boxSpriteRenderer);
    }

    /// <summary>A filled disc whose lower part lies flat on the ground line.</summary>
    public void ShowBaseCircle(float radius, Color? fill = null)
    {
        HideSprites();
        baseFill ??= AddLayer("Grounded base range", new MeshVisual(), circleSpriteRenderer, 0).Mesh;
        baseFill.Clear();

        var color = fill ?? Palette.Effects.FillTint;
        // The hub is the first vertex and the rim follows it in order, so rim point i is vertex
        // hub + 1 + i. The remainder below brings the last triangle, i = 95, back to hub + 1.
        var hub = baseFill.Add(OnGround(Vector2.Zero), color);
        Span<Vector2> rim = stackalloc Vector2[GroundDiscPoints];
        for (var i = 0; i < rim.Length; i++)
        {
            // With the ground at -2 and the centre at -1, the lowest point of a radius of 3 moves
            // from -4 up to -2. The clipping holds for the position at the time of the call, so a
            // displayer that changes height needs another call.
            rim[i] = OnGround(Calc.DirectionRadians(MathF.Tau * i / rim.Length) * radius);
            baseFill.Triangle(hub, baseFill.Add(rim[i], color), hub + 1 + (i + 1) % rim.Length);
        }

        DrawOutline(rim, circleSpriteRenderer);
    }

    /// <summary>Draws a closed line through local points, just above a sprite.</summary>
    public void DrawOutline(ReadOnlySpan<Vector2> points, SpriteVisual source)
    {
        // Made once, so the material and the sorting order stay those of the first source.
        outline ??= AddLayer("Damage boundary", new LineVisual { WorldSpace = false, Loop = true }, source, 1);
        outline.SetWidth(OutlineWidth);
        outline.SetColor(Palette.Effects.DamageRangeDisplayerOutline);
        outline.SetPoints(points);
    }

    protected override void OnFirstFrame() => StartFading();

    protected override void OnFrame()
    {
        // Fades just the outline, to half after 0.15 s; the fill keeps its colour until the
        // displayer goes.
        if (!persistent)
            outline?.SetColor(
                Palette.Effects.DamageRangeDisplayerOutline.Faded(Calc.Clamp01(1 - (Clock.Time - started) / FlashSeconds)));
    }

    protected override void OnLateFrame() => Follow();

    [BeforeFirstScene]
    static void ResetStatics() => restingFlashes.Clear();

    void StartFading()
    {
        started = Clock.Time;
        // Tested first, because a displayer that is to be reused must not be destroyed.
        if (isReused)
            CallAfter(FlashSeconds, Rest);
        else if (!persistent)
            Owner.DestroyAfter(FlashSeconds);
    }

    void Rest()
    {
        Owner.SetActive(false);
        restingFlashes.Push(this);
    }

    /// <summary>Takes the target's place and turn but undoes its scale, because a range is given in world units.</summary>
    void Follow()
    {
        if (!persistent || !followTarget.Exists())
            return;

        // The offset turns with the target but is not scaled by it, so it too is in world units.
        Position = followTarget.Position + followOffset.Rotated(followTarget.Angle);
        Owner.Angle = followTarget.Angle;
        // A target at scale 2 gives 0.5 here, and so 1 in the world. The floor of 0.001 prevents a
        // division by zero when the target is shrunk to nothing.
        Owner.LocalScale = Vector2.One / Vector2.Max(Vector2.Abs(followTarget.WorldScale), new(0.001f));
    }

    /// <summary>
    /// Clips in world space and only then converts to local, so the cut stays level with the ground
    /// even if the displayer is turned or scaled.
    /// </summary>
    Vector2 OnGround(Vector2 worldOffset) => Owner.WorldToLocal(BaseGroundVfx.Clip(Position + worldOffset));

    void ShowOnly(SpriteVisual shape, Vector2 size)
    {
        HideSprites();
        shape.Owner.SetActive(true);
        shape.Owner.LocalScale = size;
        shape.Color = Palette.Effects.FillTint;
    }

    void HideSprites()
    {
        circleSpriteRenderer.Owner.SetActive(false);
        boxSpriteRenderer.Owner.SetActive(false);
    }

    /// <summary>
    /// Borrows the material and sorting order of an existing sprite, so the layer is drawn in step
    /// with it.
    /// </summary>
    T AddLayer<T>(string name, T visual, SpriteVisual like, int ordersAbove) where T : Visual
    {
        visual.Material = like.Material;
        visual.SortingOrder = like.SortingOrder + ordersAbove;
        return Owner.AddChild(name).Add(visual);
    }

    [Template(TemplatePath)]
    static SceneObject Build()
    {
        var root = new SceneObject("damageRangeDisplayer");
        var displayer = root.Add<DamageRangeDisplayer>();
        displayer.circleSpriteRenderer = root.AddProp("circle", "ui/circle", SortingOrder);
        displayer.boxSpriteRenderer = root.AddChild("box")
            .Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = SortingOrder });
        // Both start hidden, so nothing is seen until a Show method picks a shape.
        displayer.HideSprites();
        return root;
    }
}
