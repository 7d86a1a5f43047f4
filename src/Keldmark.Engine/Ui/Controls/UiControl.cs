namespace Keldmark.Engine.Ui;

/// <summary>Something that can be hovered, pressed and selected. It swallows presses even while it is not interactable.</summary>
public abstract class UiControl : Component, IPointerDown, IPointerUp, IPointerHover
{
    readonly List<Binding> bindings = [];

    /// <summary>The graphic that shows the control's state.</summary>
    public UiGraphic? Face { get; set; }

    public ControlTints Tints { get; set; } = ControlTints.Default;
    public bool Interactable { get; set; } = true;

    /// <summary>Whether a press or the arrow keys can make it the selected control.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The stored calls, which run before the event handlers and, unlike them, are cloned.</summary>
    public IReadOnlyList<Binding> Bindings => bindings;

    [field: NotCloned] public bool IsHovered { get; private set; }
    [field: NotCloned] public bool IsPressed { get; private set; }

    /// <summary>Interactable itself, and under no group that is not.</summary>
    public bool AcceptsInput
    {
        get
        {
            for (var node = Owner; node is not null; node = node.Parent)
            {
                if (node.Get<UiGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }

            return Interactable;
        }
    }

    Color WantedTint => !AcceptsInput ? Tints.Disabled
        : IsPressed ? Tints.Pressed
        : IsHovered ? Tints.Highlighted
        : UiInput.Selected == this ? Tints.Selected
        : Tints.Normal;

    public bool IsBoundTo(string methodName) => bindings.Exists(binding => binding.MethodName == methodName);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left)
            return;

        IsPressed = true;
        if (Navigable && AcceptsInput)
            UiInput.Selected = this;
    }

    public void OnPointerUp(PointerEvent pointer) => IsPressed = false;

    public void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    internal void HandleKey(Key key)
    {
        // A control that a dialog has since covered is as unreachable by key as by pointer.
        if (!IsUncovered)
            return;

        if (key is Key.Return or Key.Space)
            Submit();
        else if (DirectionOf(key) is { } direction)
            UiInput.Selected = NeighbourTowards(direction) ?? this;
    }

    private protected void Store(Delegate method, object? argument = null) => bindings.Add(new(method, argument));

    private protected void CallBindings(object? value = null)
    {
        foreach (var binding in bindings.ToArray())
            binding.Invoke(value);
    }

    private protected virtual void Submit() { }

    protected override void OnEnable() => Face?.ControlTint = WantedTint;

    protected override void OnDisable()
    {
        IsHovered = IsPressed = false;
        Face?.ControlTint = Color.White;
    }

    protected internal override void OnLateFrame()
    {
        // Three time constants bring the tint within a twentieth of its goal.
        var share = Tints.FadeSeconds > 0 ? 1 - MathF.Exp(-3 * Clock.UnscaledDelta / Tints.FadeSeconds) : 1;
        Face?.ControlTint = Color.Lerp(Face.ControlTint, WantedTint, share);
    }

    bool IsUncovered => UiInput.ObjectAt(Owner.ScreenRect.Center)?.IsAtOrBelow(Owner) == true;

    static Vector2? DirectionOf(Key key) => key switch
    {
        Key.Left => -Vector2.UnitX,
        Key.Right => Vector2.UnitX,
        Key.Up => Vector2.UnitY,
        Key.Down => -Vector2.UnitY,
        _ => null,
    };

    UiControl? NeighbourTowards(Vector2 direction)
    {
        // Favours what is near, and what lies straight ahead.
        float Appeal(UiControl other)
        {
            var way = other.Owner.ScreenRect.Center - Owner.ScreenRect.Center;
            return Vector2.Dot(way, direction) / MathF.Max(1, way.LengthSquared());
        }

        return World.FindAll<UiControl>()
            .Where(other => other is { IsLive: true, Navigable: true, AcceptsInput: true } && Appeal(other) > 0)
            .OrderByDescending(Appeal)
            .FirstOrDefault(other => other.IsUncovered);
    }
}
