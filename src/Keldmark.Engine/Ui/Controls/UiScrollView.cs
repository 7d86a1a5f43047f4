/*
 * Scrolls by shifting Content's anchored position. Drags, the wheel, coasting, the bars and the
 * ScrollPosition setter all go through MoveBy, which stops at the content's edges and ignores axes
 * that are switched off. Each late frame derives Velocity from the drag or lets it decay, moves
 * coasting content, then refreshes the bars, whose Moved events lead back into ScrollPosition.
 */
namespace Keldmark.Engine.Ui;

/// <summary>Moves its content within a viewport by drag, wheel, inertia and bars, never past the content's edges.</summary>
public sealed class UiScrollView : Component, IPointerDrag, IPointerWheel
{
    /// <summary>
    /// Decay alone only approaches zero, so coasting below RestingSpeed is stopped outright. Slack
    /// keeps a sliver of hidden content from calling up a bar.
    /// </summary>
    const float RestingSpeed = 1, Slack = 0.5f;

    /// <summary>
    /// The bars already subscribed to, so that UpdateBar does not add a handler every frame.
    /// Handlers are not cloned, so neither are these: a copy must subscribe for itself.
    /// </summary>
    [NotCloned] UiScrollbar? heardHorizontal, heardVertical;
    [NotCloned] Vector2 draggedThisFrame;
    [NotCloned] bool isDragged;

    public SceneObject Viewport { get; set; } = null!;
    public SceneObject Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public UiScrollbar? HorizontalBar { get; set; }
    public UiScrollbar? VerticalBar { get; set; }

    /// <summary>Hides a bar while there is nothing to scroll.</summary>
    public bool HideIdleBars { get; set; } = true;

    public float UnitsPerNotch { get; set; } = 60;

    /// <summary>The share of its speed that coasting content keeps after a second.</summary>
    public float Deceleration { get; set; } = 0.135f;

    public Vector2 Velocity { get; set; }

    /// <summary>From (0, 0), the content's lower left corner in view, to (1, 1).</summary>
    public Vector2 ScrollPosition
    {
        get
        {
            // With 200 units hidden and the view 50 above the content's bottom, Y is 50 / 200 =
            // 0.25. An axis with nothing hidden reports its resting end, left or top.
            var (hidden, passed) = (Hidden, Viewport.Rect.Min - ContentArea.Min);
            return new(hidden.X > 0 ? passed.X / hidden.X : 0, hidden.Y > 0 ? passed.Y / hidden.Y : 1);
        }
        set => MoveBy(Viewport.Rect.Min - Hidden * value - ContentArea.Min);
    }

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);
    Vector2 Hidden => Vector2.Max(ContentArea.Size - Viewport.Size, Vector2.Zero);

    /// <summary>In the viewport's units. Content smaller than the view counts as grown to it about its pivot.</summary>
    Rect ContentArea
    {
        get
        {
            var size = Vector2.Max(Content.Size * Content.LocalScale, Viewport.Size);
            var min = Content.LocalPosition - size * Content.Pivot;
            return Rect.Between(min, min + size);
        }
    }

    public void ScrollToTop() => ScrollPosition = ScrollPosition.WithY(1);

    public void StopMoving() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDragged = pointer.Button == MouseButton.Left;
        StopMoving();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragged)
            return;

        // Converting both ends of the step and subtracting gives the move in the viewport's units.
        var move = Viewport.WorldToLocal(pointer.Position) - Viewport.WorldToLocal(pointer.Position - pointer.Delta);
        draggedThisFrame += move;
        MoveBy(move);
    }

    public void OnEndDrag(PointerEvent pointer) => isDragged = false;

    public void OnScroll(PointerEvent pointer)
    {
        StopMoving();
        MoveBy((Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Wheel * UnitsPerNotch);
    }

    protected override void OnDisable() => (isDragged, Velocity) = (false, Vector2.Zero);

    protected internal override void OnLateFrame()
    {
        var seconds = Clock.UnscaledDelta;
        // A frame without length would divide by zero below. While dragging, Velocity nears the
        // pointer's speed by a sixth per frame at 60 frames a second, so one jerky frame does not
        // decide the coasting. At a Deceleration of 0.135, a speed of 1000 falls to about 367 in
        // half a second.
        if (seconds <= 0)
            StopMoving();
        else if (isDragged)
            Velocity = Calc.Lerp(Velocity, draggedThisFrame / seconds, seconds * 10);
        else
            Velocity = Velocity.Length() < RestingSpeed ? Vector2.Zero : Velocity * MathF.Pow(Deceleration, seconds);

        draggedThisFrame = Vector2.Zero;
        // OnDrag has already moved dragged content; adding Velocity would move it twice.
        MoveBy(isDragged ? Vector2.Zero : Velocity * seconds);
        UpdateBar(HorizontalBar, ref heardHorizontal, axis: 0);
        UpdateBar(VerticalBar, ref heardVertical, axis: 1);
    }

    void MoveBy(Vector2 move)
    {
        var (view, area) = (Viewport.Rect, ContentArea);
        // Keeps the area covering the view: for a view from 0 to 100 and an area from -50 to 250,
        // moves are held between -150 and 50. ContentArea is never smaller than the view, so these
        // limits cannot cross.
        var allowed = Vector2.Min(Vector2.Max(move, view.Max - area.Max), view.Min - area.Min) * Axes;
        if (allowed.LengthSquared() > 1e-6f)
            Content.AnchoredPosition += allowed;
    }

    void UpdateBar(UiScrollbar? bar, ref UiScrollbar? heard, int axis)
    {
        if (!bar.Exists())
            return;

        if (bar != heard)
            (heard = bar).Moved += axis == 0 ? ScrollAcross : ScrollAlong;
        bar.Show(ScrollPosition[axis], Viewport.Size[axis] / MathF.Max(1, ContentArea.Size[axis]));
        if (HideIdleBars)
            bar.Owner.SetActive(Hidden[axis] > Slack);
    }

    /// <summary>
    /// Clears the speed, so that content does not coast away from where the bar put it.
    /// </summary>
    void ScrollAcross(float value) => (Velocity, ScrollPosition) = (Vector2.Zero, ScrollPosition.WithX(value));

    void ScrollAlong(float value) => (Velocity, ScrollPosition) = (Vector2.Zero, ScrollPosition.WithY(value));
}
