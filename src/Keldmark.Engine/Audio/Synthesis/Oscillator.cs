/*
 * Produces one sample per call to Next, which reads the wave at the current phase and then
 * advances it. The phase, the random state and the held grit level all live in the struct, so a
 * copy runs on separately from the source. Equal seeds and steps give equal samples.
 */
namespace Keldmark.Engine.Audio;

/// <summary>A running waveform. The edges of saw and square are rounded off so that they do not alias.</summary>
struct Oscillator(Waveform wave, float phase, uint seed)
{
    const int SineSteps = 2048;
    /// <summary>
    /// The extra entry lets Sine interpolate from the last step without wrapping the index.
    /// </summary>
    static readonly float[] Sines = [.. Enumerable.Range(0, SineSteps + 1).Select(i => MathF.Sin(MathF.Tau * i / SineSteps))];

    float phase = phase;
    /// <summary>
    /// The lowest bit is set because NextRandom could never leave a state of zero.
    /// </summary>
    uint random = seed * 2654435761u | 1;
    float gritLevel;

    /// <param name="step">Cycles per sample.</param>
    /// <param name="shift">Cycles by which a modulator displaces this sample.</param>
    public float Next(float step, float shift = 0)
    {
        float at = phase + shift;
        at -= MathF.Floor(at);
        Advance(step);

        // Square is a saw minus itself half a cycle away: at 0.25 that is -0.5 - 0.5 = -1.
        return wave switch
        {
            Waveform.Sine => Sine(at),
            Waveform.Triangle => 4 * MathF.Abs(at - 0.5f) - 1,
            Waveform.Saw => Saw(at, step),
            Waveform.Square => Saw(at, step) - Saw(at < 0.5f ? at + 0.5f : at - 0.5f, step),
            Waveform.Noise => NextRandom(),
            _ => gritLevel,
        };
    }

    /// <summary>
    /// Takes off a single cycle, so step must stay below 1. The grit level changes only on a wrap
    /// and is 0 until the first.
    /// </summary>
    void Advance(float step)
    {
        phase += step;
        if (phase < 1)
            return;

        phase -= 1;
        gritLevel = NextRandom();
    }

    float NextRandom()
    {
        random ^= random << 13;
        random ^= random >> 17;
        random ^= random << 5;
        return (int)random / (float)int.MaxValue;
    }

    static float Sine(float at)
    {
        float position = at * SineSteps;
        int index = Math.Min((int)position, SineSteps - 1);
        return Sines[index] + (Sines[index + 1] - Sines[index]) * (position - index);
    }

    /// <summary>
    /// Bends the samples within one step of the jump so that both sides meet at 0. With a step of
    /// 0.01, a phase of 0 gives -1 + 1 = 0, and 0.005 gives -0.99 + 0.25 = -0.74.
    /// </summary>
    static float Saw(float at, float step)
    {
        float afterEdge = MathF.Max(0, 1 - at / step);
        float beforeEdge = MathF.Max(0, 1 - (1 - at) / step);
        return 2 * at - 1 + afterEdge * afterEdge - beforeEdge * beforeEdge;
    }
}
