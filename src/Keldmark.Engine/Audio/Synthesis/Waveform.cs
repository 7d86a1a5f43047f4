namespace Keldmark.Engine.Audio;

enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,

    /// <summary>White noise; it has no pitch.</summary>
    Noise,

    /// <summary>A new random level every cycle: a rumble when low, a sizzle when high.</summary>
    Grit,
}
