namespace Keldmark.Engine.Rendering;

/// <summary>The window's drawing area, in pixels. All of it is safe to draw on.</summary>
public static class Screen
{
    public static Vector2 Size { get; internal set; } = new(1920, 1080);
    public static float Height => Size.Y;
    public static float Aspect => Size.X / Size.Y;
    public static Rect Area => Rect.Between(Vector2.Zero, Size);
}
