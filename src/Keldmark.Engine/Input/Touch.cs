namespace Keldmark.Engine.Input;

/// <summary>A finger on the screen. The first finger also acts as the mouse, so only gestures need these.</summary>
/// <param name="Delta">How far it moved in this frame.</param>
/// <param name="Began">It landed in this frame.</param>
public readonly record struct Touch(int Finger, Vector2 Position, Vector2 Delta, bool Began)
{
    static readonly List<Touch> fingers = [];

    public static IReadOnlyList<Touch> All => fingers;

    internal static void BeginFrame()
    {
        for (var i = 0; i < fingers.Count; i++)
            fingers[i] = fingers[i] with { Delta = Vector2.Zero, Began = false };
    }

    internal static void Set(int finger, Vector2 position, bool down)
    {
        var i = fingers.FindIndex(touch => touch.Finger == finger);
        if (i < 0 && down)
            fingers.Add(new(finger, position, Vector2.Zero, Began: true));
        else if (down)
            fingers[i] = fingers[i] with { Position = position, Delta = fingers[i].Delta + position - fingers[i].Position };
        else if (i >= 0)
            fingers.RemoveAt(i);
    }

    internal static void Clear() => fingers.Clear();
}
