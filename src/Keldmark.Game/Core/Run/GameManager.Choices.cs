namespace Keldmark4.Core;

// The choices between the waves, which the choice queue opens one at a time.
public sealed partial class GameManager
{
    readonly ChoiceQueue choices;

    public bool EventCheckScheduled => choices.CheckScheduled;

    /// <summary>Queues a choice. One that a relic grants comes right after the choice on screen, ahead of the supplies.</summary>
    public void AddToDoEvent(ToDoEventType kind) => choices.Add(kind);

    /// <summary>Opens the head of the queue, or looks again shortly when something is in the way.</summary>
    public void CheckEvent() => choices.Check();

    /// <summary>Called by every choice panel as it closes.</summary>
    public void EventOver() => choices.Over();

    public void CancelEventCheck() => choices.CancelCheck();

    public void CheckNextEvent() => choices.CheckSoon();
}
