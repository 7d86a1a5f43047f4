namespace Keldmark.Engine.Timing;

/// <summary>What a routine may yield, besides null (one frame), another routine's
/// steps, a <see cref="Routine"/> or a task.</summary>
public sealed class Wait
{
    readonly double gameDeadline, realDeadline;
    readonly Func<bool>? condition;

    Wait(double gameDeadline = 0, double realDeadline = 0, Func<bool>? condition = null) =>
        (this.gameDeadline, this.realDeadline, this.condition) = (gameDeadline, realDeadline, condition);

    internal bool IsOver =>
        Clock.GameSeconds >= gameDeadline && Clock.RealSeconds >= realDeadline && (condition?.Invoke() ?? true);

    public static Wait Seconds(float gameSeconds) => new(gameDeadline: Clock.GameSeconds + gameSeconds);

    public static Wait RealSeconds(float seconds) => new(realDeadline: Clock.RealSeconds + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);
}
