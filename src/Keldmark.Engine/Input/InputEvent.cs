namespace Keldmark.Engine.Input;

/// <summary>One thing that the player did. Positions are screen pixels from the lower left corner.</summary>
public readonly record struct InputEvent
{
    internal enum Kinds { MouseMove, Mouse, Wheel, Key, Touch }

    internal Kinds Kind { get; private init; }
    internal Vector2 Position { get; private init; }
    internal int Code { get; private init; }
    internal bool Down { get; private init; }
    internal float Notches { get; private init; }

    public static InputEvent MouseMove(Vector2 position) => new() { Kind = Kinds.MouseMove, Position = position };

    public static InputEvent MouseChange(MouseButton button, bool down) =>
        new() { Kind = Kinds.Mouse, Code = (int)button, Down = down };

    public static InputEvent WheelTurn(float notches) => new() { Kind = Kinds.Wheel, Notches = notches };

    public static InputEvent KeyChange(Key key, bool down) => new() { Kind = Kinds.Key, Code = (int)key, Down = down };

    /// <summary>A finger that lands or moves (down), or lifts.</summary>
    public static InputEvent TouchChange(int finger, Vector2 position, bool down) =>
        new() { Kind = Kinds.Touch, Code = finger, Position = position, Down = down };
}
