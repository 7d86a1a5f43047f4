namespace Keldmark.Engine.Input;

/// <summary>The raw mouse, whatever lies under it. UI objects get <see cref="PointerEvent"/>s instead.</summary>
public static class Mouse
{
    internal static Switches Buttons;

    /// <summary>Screen pixels from the lower left corner.</summary>
    public static Vector2 Position { get; internal set; }

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsOverUi => UiInput.ObjectAt(Position) is not null;

    public static bool IsHeld(MouseButton button = MouseButton.Left) => Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button = MouseButton.Left) => Buttons.WasPressed((int)button);
}
