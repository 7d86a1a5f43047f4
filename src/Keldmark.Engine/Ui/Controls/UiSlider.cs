/*
 * Keeps a value between 0 and Maximum and shows it through the anchors of Fill and Handle. A press
 * or drag turns the pointer's place along the track into Value, whose setter runs the stored calls
 * and then Changed; SetSilently updates value and display alone.
 */
namespace Keldmark.Engine.Ui;

/// <summary>A horizontal value, shown by the anchors of a fill and a handle within their
/// parents. As a bar, it is not interactable.</summary>
public sealed class UiSlider : UiControl, IPointerDrag
{
    float current;

    public event Action<float>? Changed;

    public SceneObject? Fill { get; set; }
    public SceneObject? Handle { get; set; }

    public float Maximum
    {
        get;
        set
        {
            // Lowering the maximum pulls the value down unannounced: 8 becomes 5 at a new maximum
            // of 5.
            field = value;
            SetSilently(current);
        }
    } = 1;

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetSilently(value);
            if (current == before)
                return;

            CallBindings(current);
            Changed?.Invoke(current);
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Fraction => Calc.InverseLerp(0, Maximum, current);

    public void Bind(Action<float> method) => Store(method);

    public void Bind(Action method) => Store(method);

    public void SetSilently(float value)
    {
        // NaN never equals itself, so if kept it would count as a change at each set.
        current = float.IsNaN(value) ? 0 : Calc.Clamp(value, 0, Maximum);
        if (Fill is not null)
            (Fill.AnchorMin, Fill.AnchorMax) = (Vector2.Zero, new(Fraction, 1));
        if (Handle is not null)
            (Handle.AnchorMin, Handle.AnchorMax) = (Handle.AnchorMin.WithX(Fraction), Handle.AnchorMax.WithX(Fraction));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left || !AcceptsInput)
            return;

        // Measures along the parent that the handle's anchors divide: on a track from -50 to 50, a
        // press at 25 gives 0.75 of Maximum.
        var track = (Handle ?? Fill)?.Parent ?? Owner;
        Value = Maximum * Calc.InverseLerp(track.Rect.Left, track.Rect.Right, track.WorldToLocal(pointer.Position).X);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Places a fill or handle that was assigned after the value was set.
        SetSilently(current);
    }
}
