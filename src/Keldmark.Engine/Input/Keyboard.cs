namespace Keldmark.Engine.Input;

public static class Keyboard
{
    internal static Switches Keys;

    public static bool IsHeld(Key key) => Keys.IsHeld((int)key);

    /// <summary>True throughout the one frame in which the key went down, unless someone consumed the press.</summary>
    public static bool WasPressed(Key key) => Keys.WasPressed((int)key);

    /// <summary>Like <see cref="WasPressed"/>, but nobody else will see this press.</summary>
    public static bool Consume(Key key)
    {
        var pressed = WasPressed(key);
        Keys.Consume((int)key);
        return pressed;
    }
}
