/*
 * Carries input from the host into the keyboard, mouse, touch and UI state, once a frame. Post
 * only adds to a concurrent queue, so it may run on another thread than Deliver. Deliver first
 * clears what lasts a single frame, then applies events in order of arrival until one has to wait.
 */
using System.Collections.Concurrent;

namespace Keldmark.Engine.Input;

/// <summary>Holds the host's events until a frame takes them. No click or tap is lost, however short.</summary>
static class InputQueue
{
    static readonly ConcurrentQueue<InputEvent> waiting = new();

    public static void Post(InputEvent input) => waiting.Enqueue(input);

    public static void Deliver()
    {
        Keyboard.Keys.BeginFrame();
        Mouse.Buttons.BeginFrame();
        Mouse.Wheel = 0;
        Touch.BeginFrame();

        // An event that must wait stays at the head and holds back all behind it, which keeps the
        // order. Of press, release, press on one button, the second press is left for the next
        // frame.
        while (waiting.TryPeek(out var input) && !BelongsToNextFrame(input) && waiting.TryDequeue(out _))
            Apply(input);
        UiInput.Track();
    }

    public static void Clear()
    {
        waiting.Clear();
        Touch.Clear();
        (Keyboard.Keys, Mouse.Buttons, Mouse.Wheel, Mouse.Position) = (default, default, 0, Screen.Size / 2);
    }

    // Code that asks once a frame must see every press, and see it where it happened.
    static bool BelongsToNextFrame(InputEvent input) => input.Kind switch
    {
        InputEvent.Kinds.MouseMove => Mouse.Buttons.AnyPressed,
        InputEvent.Kinds.Mouse => input.Down && Mouse.Buttons.AnyPressed,
        InputEvent.Kinds.Key => input.Down && Keyboard.Keys.WasPressed(input.Code),
        _ => false,
    };

    static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEvent.Kinds.MouseMove:
                Mouse.Position = input.Position;
                break;
            // Set is false when nothing changed, so the UI hears of real changes only.
            case InputEvent.Kinds.Mouse when Mouse.Buttons.Set(input.Code, input.Down):
                UiInput.ButtonChanged((MouseButton)input.Code, input.Down);
                break;
            case InputEvent.Kinds.Wheel:
                Mouse.Wheel += input.Notches;
                UiInput.WheelTurned(input.Notches);
                break;
            // Set comes first because a release must also clear the held state, though the UI is
            // told of presses only.
            case InputEvent.Kinds.Key when Keyboard.Keys.Set(input.Code, input.Down) && input.Down:
                UiInput.KeyPressed((Key)input.Code);
                break;
            case InputEvent.Kinds.Touch:
                Touch.Set(input.Code, input.Position, input.Down);
                break;
        }
    }
}
