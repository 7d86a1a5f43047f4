namespace Keldmark4.Hud;

/// <summary>The first finger or else the mouse, as it aims a relic at the battlefield.</summary>
static class AimPointer
{
    public static Vector2 WorldPoint => Camera.Main.Exists() ? Camera.Main.ScreenToWorld(ScreenPoint) : Vector2.Zero;

    static Vector2 ScreenPoint => Touch.All is [var first, ..] ? first.Position : Mouse.Position;

    static bool PressBegan => Touch.All is [var first, ..] ? first.Began : Mouse.WasPressed();

    /// <summary>A fresh press beside all UI, in a later frame than the one in which the aiming began.</summary>
    public static bool Confirms(int aimingSinceFrame) =>
        Clock.Frame > aimingSinceFrame && Camera.Main.Exists() && PressBegan && UiInput.ObjectAt(ScreenPoint) is null;

    /// <summary>Ask only while aiming: it takes the Escape press, which would otherwise open the pause menu as well.</summary>
    public static bool Cancels() => Keyboard.Consume(Key.Escape) || Mouse.WasPressed(MouseButton.Right);
}
