namespace Keldmark4.Lab;

/// <summary>The choice of a retrofit style, and the box and label builders that other code-built screens share.</summary>
public sealed class BaseRetrofitPanel : Component
{
    const int SmallestLabelSize = 16;

    public static bool IsOpen => false; // PENDING

    public static void Open()
    {
        // PENDING
    }

    /// <summary>A flat rectangle that catches the pointer.</summary>
    public static SceneObject Box(SceneObject parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var box = parent.AddChild(name).Place(position, size);
        box.AddImage(color, catchesPointer: true);
        return box;
    }

    /// <summary>A centred text that shrinks to fit its rectangle and lets the pointer through.</summary>
    public static UiText Label(SceneObject parent, string text, Vector2 position, Vector2 size, int fontSize, Color color) =>
        parent.AddChild("Label").Place(position, size).AddText(text, fontSize, color).BestFit(SmallestLabelSize, fontSize);
}
