/*
 * Numbers the mouse buttons; Switches uses each value as a bit index.
 */
namespace Keldmark.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
