namespace Keldmark.Engine.Ui;

/// <summary>
/// The short way to build UI:
/// <c>panel.AddChild("title").Place(0, 200, 600, 60).AddText("Paused", 40, Color.White)</c>.
/// </summary>
public static class UiBuilding
{
    public static SceneObject AddChild(this SceneObject parent, string name) => new(name, parent);

    /// <summary>Sets the anchored position and the size, leaving anchors and pivot (at first the centre) as they are.</summary>
    public static SceneObject Place(this SceneObject o, float x, float y, float width, float height) =>
        o.Place(new(x, y), new(width, height));

    public static SceneObject Place(this SceneObject o, Vector2 position, Vector2 size)
    {
        (o.AnchoredPosition, o.SizeDelta) = (position, size);
        return o;
    }

    /// <summary>Joins both anchors at one point of the parent. The pivot goes to the same point unless one is given.</summary>
    public static SceneObject Pin(this SceneObject o, Vector2 anchor, Vector2? pivot = null)
    {
        (o.AnchorMin, o.AnchorMax, o.Pivot) = (anchor, anchor, pivot ?? anchor);
        return o;
    }

    /// <summary>Fills the parent, less an inset on every side.</summary>
    public static SceneObject Stretch(this SceneObject o, float inset = 0) => o.Stretch(new Edges(inset));

    public static SceneObject Stretch(this SceneObject o, Edges insets) =>
        o.Stretch(Vector2.Zero, Vector2.One, new(insets.Left, insets.Bottom), new(-insets.Right, -insets.Top));

    public static SceneObject Stretch(
        this SceneObject o, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        (o.AnchorMin, o.AnchorMax) = (anchorMin, anchorMax);
        o.SetOffsets(offsetMin, offsetMax);
        return o;
    }

    /// <summary>Scales an object down, never up, so that the size it needs fits into the room there is.</summary>
    public static void ShrinkToFit(this SceneObject o, Vector2 needed, Vector2 room) =>
        o.SetScale(MathF.Min(1, MathF.Min(room.X / needed.X, room.Y / needed.Y)));

    /// <summary>Switches off the object's own layout groups and size fitters, for code that places things by hand.</summary>
    public static void DisableLayouts(this SceneObject o)
    {
        foreach (var layout in o.Components.OfType<Layout>())
            layout.Enabled = false;
    }

    public static SceneObject Inactive(this SceneObject o)
    {
        o.SetActive(false);
        return o;
    }

    /// <summary>A flat or sprite-filled rectangle. Made this way, it lets the pointer through unless asked not to.</summary>
    public static UiImage AddImage(this SceneObject o, Color color, Sprite? sprite = null, bool catchesPointer = false) =>
        o.Add(new UiImage { Color = color, Sprite = sprite, CatchesPointer = catchesPointer });

    /// <summary>A picture in its own colours and proportions that lets the pointer through.</summary>
    public static UiImage AddIcon(this SceneObject o, Sprite? sprite) =>
        o.Add(new UiImage { Sprite = sprite, KeepAspect = true, CatchesPointer = false });

    /// <summary>A wrapping text, centred unless told otherwise, that lets the pointer through.</summary>
    public static UiText AddText(
        this SceneObject o, string text, int fontSize, Color color, Vector2? alignment = null, bool bold = false) =>
        o.Add(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment ?? Anchor.Center,
            Bold = bold,
            CatchesPointer = false,
        });

    /// <summary>Makes the object's graphic a button, optionally with a stored binding to a named method.</summary>
    public static UiButton AddButton(this SceneObject o, Action? boundMethod = null)
    {
        var face = o.Get<UiGraphic>() ?? o.AddImage(Color.Clear);
        face.CatchesPointer = true;
        var button = o.Add(new UiButton { Face = face });
        return boundMethod is null ? button : button.Bind(boundMethod);
    }

    /// <summary>Makes the object a clipped scroll view with a "Viewport" child, whose
    /// "Content" hangs from its top left corner.</summary>
    public static UiScrollView AddScrollView(this SceneObject o, bool horizontal = false, bool vertical = true)
    {
        var viewport = o.AddChild("Viewport").Stretch();
        viewport.AddImage(Color.Clear, catchesPointer: true);
        viewport.Add<UiClip>();
        var content = viewport.AddChild("Content");
        content.Pivot = Anchor.TopLeft;
        content.Stretch(new(0, vertical ? 1 : 0), new(horizontal ? 0 : 1, 1));
        return o.Add(new UiScrollView { Viewport = viewport, Content = content, Horizontal = horizontal, Vertical = vertical });
    }
}
