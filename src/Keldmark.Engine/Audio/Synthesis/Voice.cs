/*
 * Synthesizes one sounding of a tone and mixes it into a caller's buffer. AddTo walks the sounding
 * in short blocks and sends each through oscillators, filters, clipper and envelope, in that
 * order. Pitch, cutoffs and modulation depth are fixed within a block, while loudness is ramped
 * across it. The oscillators and filters carry their state from one block to the next, so blocks
 * must be made in order of time.
 */
namespace Keldmark.Engine.Audio;

/// <summary>One sounding of a tone. Sweeps and envelopes are worked out once to a short block of samples.</summary>
sealed class Voice(Tone tone, float semitones, float heldSeconds, uint seed)
{
    const int BlockSamples = 32;
    const float FlatResonance = 0.707f;

    readonly float seconds = heldSeconds + tone.Release;
    /// <summary>
    /// Half the detune in semitones, since the copies move apart both ways: 20 cents gives 0.1
    /// semitone each, a ratio of about 1.0058.
    /// </summary>
    readonly float detuneRatio = Ratio(tone.Detune / 200);
    Oscillator first = new(tone.Wave, 0, seed);
    Oscillator second = new(tone.Wave, 0.31f, ~seed);
    Oscillator modulator = new(Waveform.Sine, 0, seed);
    ResonantFilter lowPass = new(tone.Resonance);
    ResonantFilter bandPass = new(tone.Resonance);
    ResonantFilter highPass = new(FlatResonance);

    public int Samples => Pcm.Samples(seconds);

    /// <summary>
    /// Adds to what the buffer holds, so voices can overlap; whatever runs past its end is cut off.
    /// </summary>
    public void AddTo(Span<float> output)
    {
        int length = Math.Min(Samples, output.Length);
        Span<float> scratch = stackalloc float[BlockSamples];
        for (int start = 0; start < length; start += BlockSamples)
        {
            var block = scratch[..Math.Min(BlockSamples, length - start)];
            float time = (float)start / Pcm.SampleRate;
            Oscillate(block, time);
            Filter(block, time);
            Saturate(block);
            AddEnveloped(block, time, output[start..]);
        }
    }

    static float Ratio(float semitones) => MathF.Pow(2, semitones / 12);

    void Oscillate(Span<float> block, float time)
    {
        float hertz = tone.Pitch.At(time, seconds) * Ratio(semitones + (tone.Vibrato?.At(time) ?? 0));
        // Stays below half a cycle per sample, beyond which a pitch would fold back down as a
        // false one.
        float step = MathF.Min(hertz / Pcm.SampleRate, 0.45f);
        float depth = tone.Modulator?.CyclesAt(time) ?? 0;
        float modulatorStep = step * (tone.Modulator?.Ratio ?? 0);
        foreach (ref float sample in block)
        {
            float shift = depth == 0 ? 0 : depth * modulator.Next(modulatorStep);
            // The weights sum to 1, so two copies peak no higher than one.
            sample = tone.Detune == 0
                ? first.Next(step, shift)
                : 0.6f * first.Next(step / detuneRatio, shift) + 0.4f * second.Next(step * detuneRatio, shift);
        }
    }

    void Filter(Span<float> block, float time)
    {
        if (tone.LowPass is { } low)
        {
            lowPass.Tune(low.At(time, seconds));
            foreach (ref float sample in block)
                sample = lowPass.Next(sample).Low;
        }

        if (tone.BandPass is { } band)
        {
            bandPass.Tune(band.At(time, seconds));
            foreach (ref float sample in block)
                sample = bandPass.Next(sample).Band;
        }

        if (tone.HighPass is { } high)
        {
            highPass.Tune(high.At(time, seconds));
            foreach (ref float sample in block)
                sample = highPass.Next(sample).High;
        }
    }

    void Saturate(Span<float> block)
    {
        if (tone.Drive <= 0)
            return;

        // Clipping comes before the envelope, so a fading tone keeps its distortion.
        foreach (ref float sample in block)
            sample = MathF.Tanh(sample * tone.Drive);
    }

    void AddEnveloped(Span<float> block, float time, Span<float> output)
    {
        float from = tone.LoudnessAt(time, heldSeconds);
        // This is the loudness at which the next block starts, so the ramps join without a click.
        float to = tone.LoudnessAt(time + (float)block.Length / Pcm.SampleRate, heldSeconds);
        float slope = (to - from) / block.Length;
        for (int i = 0; i < block.Length; i++)
            output[i] += block[i] * (from + slope * i);
    }
}
