namespace Keldmark.Engine.Scenes;

// Every object has a rectangle, which only the UI looks at. It starts 100 × 100, anchored and pivoted at the centre.
public sealed partial class SceneObject
{
    Vector2 anchorMin = Anchor.Center, anchorMax = Anchor.Center, pivot = Anchor.Center, sizeDelta = new(100);
    bool hasRectangle;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => ChangeRectangle(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => ChangeRectangle(ref anchorMax, value);
    }

    /// <summary>The point that the object is placed by and turns about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => ChangeRectangle(ref pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors; with joined anchors, its size.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => ChangeRectangle(ref sizeDelta, value);
    }

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => MoveTo(value);
    }

    /// <summary>The actual size, however the rectangle is anchored.</summary>
    public Vector2 Size
    {
        get => sizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own units, with the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-size.X * pivot.X, -size.Y * pivot.Y, size.X, size.Y);
        }
    }

    /// <summary>The screen pixels that the rectangle covers.</summary>
    public Rect ScreenRect => Rect.Transformed(ToWorld);

    Vector2 AnchorSpan => Parent is null || anchorMin == anchorMax ? Vector2.Zero : Parent.Size * (anchorMax - anchorMin);

    Vector2 AnchorPoint => Parent is null || !(hasRectangle || Parent.hasRectangle)
        ? Vector2.Zero
        : Parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot - Parent.pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + sizeDelta * pivot;
    }

    /// <summary>The screen pixels in which the pointer finds the rectangle; see <see cref="HitMatrix"/>.</summary>
    public Rect HitRect => Rect.Transformed(HitMatrix);

    public bool ContainsScreenPoint(Vector2 point) =>
        Matrix3x2.Invert(HitMatrix, out var inverse) && Rect.Contains(Vector2.Transform(point, inverse));

    void ChangeRectangle(ref Vector2 slot, Vector2 value)
    {
        hasRectangle = true;
        Change(ref slot, value);
    }
}
