namespace Keldmark.Engine.Ui;

/// <summary>Routes the pointer and the keyboard to UI objects.</summary>
public static class UiInput
{
    const float DragThreshold = 10;

    static readonly List<SceneObject> hits = [];
    static readonly List<SceneObject> hovered = [];
    static readonly Press?[] presses = new Press?[3];

    /// <summary>Where a button last went down or up, while the pointer has not moved since.</summary>
    static Vector2? stillAt;

    /// <summary>The control that Return and Space press, and that the arrow keys move away from.</summary>
    public static UiControl? Selected
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Whether the keyboard reaches controls at all.</summary>
    public static bool KeyboardNavigation { get; set; } = true;

    /// <summary>The topmost object under the pointer, which presses reach even when it has not been entered yet.</summary>
    static SceneObject? underPointer;

    static PointerEvent Hovering => new() { Position = Mouse.Position, Hit = underPointer };

    /// <summary>The topmost object that catches the pointer at a screen point.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint)
    {
        UiTree.Hits(screenPoint, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>All of them, topmost first.</summary>
    public static void ObjectsAt(Vector2 screenPoint, List<SceneObject> found) => UiTree.Hits(screenPoint, found);

    /// <summary>Follows the pointer, and the objects that move or vanish under it.</summary>
    internal static void Track()
    {
        UpdateHover(ObjectAt(Mouse.Position));
        foreach (var press in presses)
            press?.Move();
    }

    internal static void ButtonChanged(MouseButton button, bool down)
    {
        Track();
        stillAt = Mouse.Position;
        var ended = presses[(int)button];
        presses[(int)button] = down ? new(button) : null;
        if (down)
            presses[(int)button]!.Begin();
        else
            ended?.End();
    }

    internal static void WheelTurned(float notches)
    {
        Track();
        Send<IPointerWheel>(
            Nearest<IPointerWheel>(Hovering.Hit), Hovering with { Wheel = notches }, static (h, e) => h.OnScroll(e));
    }

    internal static void KeyPressed(Key key)
    {
        if (KeyboardNavigation && Selected is { IsLive: true } control)
            Log.Guard(() => control.HandleKey(key));
    }

    internal static void Reset()
    {
        hovered.Clear();
        Array.Clear(presses);
        (stillAt, underPointer) = (null, null);
        (Selected, KeyboardNavigation) = (null, true);
    }

    /// <summary>
    /// Exits what the pointer left and enters what it came over. What a click uncovers under a pointer that stays put,
    /// as a closing panel uncovers what lay beneath its button, is entered only once the pointer moves: else one click
    /// would act twice.
    /// </summary>
    static void UpdateHover(SceneObject? top)
    {
        if (stillAt != Mouse.Position)
            stillAt = null;

        underPointer = top;
        var pointer = Hovering with { Hit = top };
        for (var i = 0; i < hovered.Count; i++)
        {
            if (top is null || !top.IsAtOrBelow(hovered[i]))
                Send<IPointerHover>(hovered[i], pointer, static (h, e) => h.OnPointerExit(e));
        }

        var entering = stillAt is null;
        for (var node = top; node is not null && entering; node = node.Parent)
        {
            if (!hovered.Contains(node))
                Send<IPointerHover>(node, pointer, static (h, e) => h.OnPointerEnter(e));
        }

        var stillHovered = entering ? null : hovered.ToList();
        hovered.Clear();
        for (var node = top; node is not null; node = node.Parent)
        {
            if (stillHovered is null || stillHovered.Contains(node))
                hovered.Add(node);
        }
    }

    static SceneObject? Nearest<T>(SceneObject? node)
    {
        while (node is not null && !node.Components.Any(static component => component is T && component.IsLive))
            node = node.Parent;
        return node;
    }

    static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> notice)
    {
        if (target is not { IsActive: true })
            return;

        // Every handler hears it, even when an earlier one hides the object.
        for (int i = 0, count = target.Components.Count; i < count; i++)
        {
            try
            {
                if (target.Components[i] is { Enabled: true } and T handler)
                    notice(handler, pointer);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }

    /// <summary>One mouse button, from going down to coming up.</summary>
    sealed class Press(MouseButton button)
    {
        readonly Vector2 start = Mouse.Position;
        Vector2 last = Mouse.Position;
        SceneObject? pressed, clickable, draggable;
        bool dragging;

        PointerEvent Now =>
            Hovering with { Button = button, PressPosition = start, Delta = Mouse.Position - last, Dragging = dragging };

        public void Begin()
        {
            var hit = Hovering.Hit;
            clickable = Nearest<IPointerClick>(hit);
            pressed = Nearest<IPointerDown>(hit) ?? clickable;
            draggable = Nearest<IPointerDrag>(hit);
            Selected = null;
            Send<IPointerDown>(pressed, Now, static (h, e) => h.OnPointerDown(e));
        }

        public void Move()
        {
            if (draggable is null || Mouse.Position == last)
                return;

            if (!dragging && Vector2.Distance(start, Mouse.Position) >= DragThreshold)
                BeginDrag();
            if (!dragging)
                return;

            Send<IPointerDrag>(draggable, Now, static (h, e) => h.OnDrag(e));
            last = Mouse.Position;
        }

        public void End()
        {
            Send<IPointerUp>(pressed, Now, static (h, e) => h.OnPointerUp(e));
            if (clickable is not null && clickable == Nearest<IPointerClick>(Hovering.Hit))
                Send<IPointerClick>(clickable, Now, static (h, e) => h.OnPointerClick(e));
            if (dragging)
                Send<IPointerDrag>(draggable, Now, static (h, e) => h.OnEndDrag(e));
        }

        void BeginDrag()
        {
            dragging = true;
            Send<IPointerDrag>(draggable, Now, static (h, e) => h.OnBeginDrag(e));
            if (pressed == draggable)
                return;

            Send<IPointerUp>(pressed, Now, static (h, e) => h.OnPointerUp(e));
            pressed = clickable = null;
        }
    }
}
