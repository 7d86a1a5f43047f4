/*
 * Hooks into SDL's event stream and turns raw events into the game loop's input events. The
 * constructor registers Heard, which posts keys, mouse, wheel and touches to the loop as SDL
 * reports them, while focus changes wait in a queue until ReportFocus hands them over. Positions
 * are flipped so that y counts up from the window's bottom edge. Dispose takes the hook out again.
 */
using System.Runtime.InteropServices;

namespace Keldmark.Desktop;

/// <summary>Takes input from SDL's events. Polling the devices once a frame would miss quick clicks and taps.</summary>
sealed class SdlInput : IDisposable
{
    const byte FocusGained = 12, FocusLost = 13;

    readonly GameLoop loop;
    readonly Window window;
    /// <summary>
    /// Held in a field because SDL keeps only a native pointer, which does not stop the delegate
    /// from being collected. Dispose must pass this same delegate for SDL to find the watch.
    /// </summary>
    readonly Sdl.EventWatch watch;
    readonly Queue<bool> focusChanges = new();

    public SdlInput(GameLoop loop, Window window)
    {
        (this.loop, this.window) = (loop, window);
        Sdl.SDL_AddEventWatch(watch = Heard, 0);
    }

    enum EventType
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp,
        MouseMotion = 0x400,
        MouseDown,
        MouseUp,
        Wheel,
        FingerDown = 0x700,
        FingerUp,
        FingerMotion,
    }

    /// <summary>Passes on changes of focus; game code must not run inside SDL's callback.</summary>
    public void ReportFocus()
    {
        while (focusChanges.TryDequeue(out var focused))
            loop.SetFocus(focused);
    }

    public void Dispose() => Sdl.SDL_DelEventWatch(watch, 0);

    /// <summary>
    /// Letters are reached by offset, so Key must list A to Z without gaps: 'c' is two past 'a' and
    /// gives Key.A + 2. A null makes Heard ignore the key.
    /// </summary>
    static Key? KeyOf(int code) => code switch
    {
        27 => Key.Escape,
        '\r' or 0x40000058 => Key.Return,
        ' ' => Key.Space,
        '\t' => Key.Tab,
        0x4000003B => Key.F2,
        0x4000004F => Key.Right,
        0x40000050 => Key.Left,
        0x40000051 => Key.Down,
        0x40000052 => Key.Up,
        >= 'a' and <= 'z' => Key.A + (code - 'a'),
        _ => null,
    };

    static MouseButton? ButtonOf(byte code) => code switch
    {
        1 => MouseButton.Left,
        2 => MouseButton.Middle,
        3 => MouseButton.Right,
        _ => null,
    };

    int Heard(nint userData, nint pointer)
    {
        var e = Marshal.PtrToStructure<SdlEvent>(pointer);
        switch (e.Type)
        {
            case EventType.Window when e.WindowChange is FocusGained or FocusLost:
                focusChanges.Enqueue(e.WindowChange == FocusGained);
                break;
            case EventType.KeyDown or EventType.KeyUp when KeyOf(e.KeyCode) is { } key:
                loop.Post(InputEvent.KeyChange(key, e.Type == EventType.KeyDown));
                break;
            case EventType.MouseMotion:
                PostPosition(e);
                break;
            case EventType.MouseDown or EventType.MouseUp when ButtonOf(e.Button) is { } button:
                // Posted first, so that the loop knows where the pointer is before the button
                // changes.
                PostPosition(e);
                loop.Post(InputEvent.MouseChange(button, e.Type == EventType.MouseDown));
                break;
            case EventType.Wheel:
                loop.Post(InputEvent.WheelTurn(e.WheelNotches));
                break;
            case EventType.FingerDown or EventType.FingerUp or EventType.FingerMotion:
                // SDL gives a finger's place as fractions from the top left: (0.25, 0.25) in a
                // 1280 by 720 window becomes (320, 540).
                loop.Post(InputEvent.TouchChange(
                    e.Finger, new Vector2(e.FingerX, 1 - e.FingerY) * window.Size, e.Type != EventType.FingerUp));
                break;
        }

        return 0;
    }

    /// <summary>
    /// Serves motion and button events alike, as both hold x and y at the same offsets.
    /// </summary>
    void PostPosition(in SdlEvent e) => loop.Post(InputEvent.MouseMove(new(e.MouseX, window.Size.Y - e.MouseY)));

    /// <summary>The members of SDL's event union that we read.</summary>
    [StructLayout(LayoutKind.Explicit)]
    struct SdlEvent
    {
        /// <summary>
        /// The members overlap, so Type decides which of them mean anything; the offsets must match
        /// SDL's own layout.
        /// </summary>
        [FieldOffset(0)] public EventType Type;
        [FieldOffset(12)] public byte WindowChange;
        [FieldOffset(16)] public byte Button;
        [FieldOffset(16)] public int Finger;
        [FieldOffset(20)] public int KeyCode;
        [FieldOffset(20)] public int WheelNotches;
        [FieldOffset(20)] public int MouseX;
        [FieldOffset(24)] public int MouseY;
        [FieldOffset(24)] public float FingerX;
        [FieldOffset(28)] public float FingerY;
    }
}
