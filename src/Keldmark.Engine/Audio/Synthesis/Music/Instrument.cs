namespace Keldmark.Engine.Audio;

/// <summary>What plays one line of a score, and its place in the mix.</summary>
sealed class Instrument
{
    public required Tone[] Layers { get; init; }
    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }

    /// <summary>How far successive notes fall to either side of <see cref="Pan"/>.</summary>
    public float Spread { get; init; }

    public float Echo { get; init; }
    public float Reverb { get; init; }

    /// <summary>Drums and bells ring out, however short the written note.</summary>
    public bool Rings { get; init; }

    public void Validate()
    {
        SynthesisJson.Require(Layers.Length > 0, "'layers' cannot be empty.");
        foreach (var layer in Layers)
            layer.Validate();
    }

    public float[] Play(int semitones, float heldSeconds)
    {
        var voices = Layers
            .Select(
                (layer, index) => new Voice(layer, semitones, Rings ? layer.NaturalSeconds : heldSeconds, (uint)(2 * index + 1)))
            .ToArray();
        var samples = new float[voices.Max(voice => voice.Samples)];
        foreach (var voice in voices)
            voice.AddTo(samples);
        return samples;
    }
}
