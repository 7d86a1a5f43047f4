namespace Keldmark.Engine.Input;

/// <summary>Up to 64 keys or buttons: which are held, and which went down in this frame.</summary>
struct Switches
{
    ulong held, pressed;

    public readonly bool AnyPressed => pressed != 0;

    public readonly bool IsHeld(int code) => (held >> code & 1) != 0;

    public readonly bool WasPressed(int code) => (pressed >> code & 1) != 0;

    public void BeginFrame() => pressed = 0;

    public void Consume(int code) => pressed &= ~(1ul << code);

    /// <summary>False when the switch already was in that state, as with a key's auto-repeat.</summary>
    public bool Set(int code, bool down)
    {
        if (IsHeld(code) == down)
            return false;

        held ^= 1ul << code;
        if (down)
            pressed |= 1ul << code;
        return true;
    }
}
