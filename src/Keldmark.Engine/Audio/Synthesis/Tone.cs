namespace Keldmark.Engine.Audio;

/// <summary>One oscillator with its filters and envelope: a layer of an effect or of an instrument.</summary>
class Tone
{
    const float ShortestRamp = 0.001f;

    /// <summary>ln 100: a decay is the time taken to fall by 40 dB.</summary>
    const float DecayExponent = 4.6f;

    public Waveform Wave { get; init; }

    /// <summary>In hertz. An instrument's layer gives the pitch for the note A4.</summary>
    public Sweep Pitch { get; init; } = new(440, 440);

    /// <summary>Cents between two copies of the oscillator; 0 for a single one.</summary>
    public float Detune { get; init; }

    public Modulator? Modulator { get; init; }

    /// <summary>Its depth is in semitones.</summary>
    public Wobble? Vibrato { get; init; }

    /// <summary>Its depth is a share of the loudness.</summary>
    public Wobble? Tremolo { get; init; }

    public Sweep? LowPass { get; init; }
    public Sweep? BandPass { get; init; }
    public Sweep? HighPass { get; init; }

    /// <summary>The Q of the low-pass and band-pass filters.</summary>
    public float Resonance { get; init; } = 0.707f;

    /// <summary>Gain into a soft clipper after the filters; 0 leaves the tone clean.</summary>
    public float Drive { get; init; }

    public float Gain { get; init; } = 1;
    public float Attack { get; init; } = 0.002f;

    /// <summary>Seconds from the end of the attack down to the sustain level; 0 holds full level.</summary>
    public float Decay { get; init; }

    public float Sustain { get; init; }

    /// <summary>Seconds of fading after the tone is let go.</summary>
    public float Release { get; init; } = 0.02f;

    /// <summary>How long an unsustained tone takes to die away by itself.</summary>
    internal float NaturalSeconds => Attack + Decay;

    public static float Decayed(float time, float decay) => decay > 0 ? MathF.Exp(-DecayExponent * time / decay) : 1;

    public float LoudnessAt(float time, float heldSeconds)
    {
        float level = time < Attack ? time / Attack : Sustain + (1 - Sustain) * Decayed(time - Attack, Decay);
        float unreleased = Math.Clamp(1 - (time - heldSeconds) / Release, 0, 1);
        return Gain * level * unreleased * unreleased * (1 + (Tremolo?.At(time) ?? 0));
    }

    public virtual void Validate()
    {
        SynthesisJson.Require(Attack >= ShortestRamp && Release >= ShortestRamp, "'attack' and 'release' click below 0.001.");
        SynthesisJson.Require(Decay >= 0, "'decay' cannot be negative.");
        SynthesisJson.Require(Resonance > 0, "'resonance' must be above 0.");
    }
}
