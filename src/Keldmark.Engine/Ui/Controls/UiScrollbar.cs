namespace Keldmark.Engine.Ui;

/// <summary>A handle that slides within its parent. The value runs from 0 at the left or bottom to 1.</summary>
public sealed class UiScrollbar : UiControl, IPointerDrag
{
    const float SmallestShare = 0.08f;

    float grip;

    public event Action<float>? Moved;

    public SceneObject Handle { get; set; } = null!;
    public bool IsVertical { get; set; } = true;
    public float Value { get; private set; }

    /// <summary>How much of the track the handle covers.</summary>
    public float Share { get; private set; } = 1;

    public void Show(float value, float share)
    {
        (Value, Share) = (Calc.Clamp01(value), Calc.Clamp(share, SmallestShare, 1));
        var start = Value * (1 - Share);
        (Handle.AnchorMin, Handle.AnchorMax) = IsVertical
            ? (new Vector2(0, start), new Vector2(1, start + Share))
            : (new Vector2(start, 0), new Vector2(start + Share, 1));
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);

        // A press beside the handle brings its middle there.
        var intoHandle = AlongTrack(pointer.Position) - Value * (1 - Share);
        grip = intoHandle >= 0 && intoHandle <= Share ? intoHandle : Share / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Button != MouseButton.Left || !AcceptsInput || Share >= 1)
            return;

        Show((AlongTrack(pointer.Position) - grip) / (1 - Share), Share);
        Moved?.Invoke(Value);
    }

    float AlongTrack(Vector2 screenPoint)
    {
        var track = Handle.Parent!;
        return ((track.WorldToLocal(screenPoint) - track.Rect.Min) / track.Size)[IsVertical ? 1 : 0];
    }
}
