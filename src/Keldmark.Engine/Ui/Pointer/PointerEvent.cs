namespace Keldmark.Engine.Ui;

/// <summary>What the pointer is doing, in screen pixels.</summary>
public readonly record struct PointerEvent
{
    public Vector2 Position { get; init; }
    public Vector2 PressPosition { get; init; }

    /// <summary>The movement since the last drag notice.</summary>
    public Vector2 Delta { get; init; }

    public MouseButton Button { get; init; }

    /// <summary>The press has moved far enough to be a drag, and something handles it.</summary>
    public bool Dragging { get; init; }

    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Hit { get; init; }
}
