namespace Keldmark.Engine.Ui;

/// <summary>Something drawn in its object's rectangle. Parents lie below their
/// children, earlier siblings below later ones.</summary>
public abstract class UiGraphic : Component, ITinted
{
    public Color Color
    {
        get;
        set
        {
            if (field != value)
                OnColorChanged();
            field = value;
        }
    } = Color.White;

    /// <summary>Whether the pointer stops here, however transparent the graphic is.</summary>
    public bool CatchesPointer { get; set; } = true;

    /// <summary>A control's hover or press tint. It multiplies at draw time, apart from <see cref="Color"/>.</summary>
    [field: NotCloned]
    public Color ControlTint { get; set; } = Color.White;

    /// <summary>The size that layouts give it when they may choose.</summary>
    public virtual float PreferredWidth => 0;

    public virtual float PreferredHeight => 0;

    /// <summary>Screen pixels per unit of the canvas being drawn.</summary>
    private protected static float CanvasScale => canvasScaleOfThread;

    // Canvases in the world are drawn on more than one thread at once.
    [ThreadStatic] static float canvasScaleOfThread;

    public virtual bool IsHitBy(Vector2 screenPoint) => Owner.ContainsScreenPoint(screenPoint);

    internal void DrawWithEffects(DrawList list, float canvasScale)
    {
        canvasScaleOfThread = canvasScale;
        if (!MayDrawOutsideRect && !Owner.Rect.Transformed(list.Placing).Overlaps(list.Clip))
            return;

        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiShadow { IsLive: true } shadow)
                shadow.Draw(list, this);
        }

        Draw(list, shadowColor: null);
    }

    /// <summary>
    /// Whether the threads that draw the world may draw it, in a canvas placed among the world's visuals: its drawing
    /// and its shadows' read the finished frame, write nothing that another thread reads, and leave to the main thread
    /// whatever must be made, such as a picture (<see cref="WorldDrawing.TryLeaveToMainThread"/>).
    /// </summary>
    protected internal virtual bool DrawsOffMainThread => false;

    /// <summary>Draws the graphic in its object's units, or only its shape in a shadow's colour.</summary>
    internal abstract void Draw(DrawList list, Color? shadowColor);

    private protected virtual bool MayDrawOutsideRect => false;

    private protected virtual void OnColorChanged() { }
}
