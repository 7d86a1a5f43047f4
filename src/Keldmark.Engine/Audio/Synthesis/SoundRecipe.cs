namespace Keldmark.Engine.Audio;

/// <summary>A sound effect described as layers of tones and noise.</summary>
public sealed class SoundRecipe
{
    const float LowestHertz = 25;
    const float FadeOutSeconds = 0.005f;

    readonly RecipeFile file;

    SoundRecipe(RecipeFile file)
    {
        this.file = file;
        Seconds = file.Layers.Max(layer => layer.End) + (file.Echo?.TailSeconds ?? 0);
    }

    public float Seconds { get; }

    /// <exception cref="System.Text.Json.JsonException">The text is not a valid recipe.</exception>
    public static SoundRecipe Parse(string json)
    {
        var file = SynthesisJson.Read<RecipeFile>(json);
        file.Validate();
        return new SoundRecipe(file);
    }

    /// <summary>Mono samples at 44100 Hz, the same every time.</summary>
    public short[] Render()
    {
        var samples = new float[Pcm.Samples(Seconds)];
        AddLayers(samples);
        file.Echo?.Apply(samples);
        RemoveOffset(samples);
        FadeOut(samples);
        return Pcm.Normalise(samples, file.Peak);
    }

    void AddLayers(float[] samples)
    {
        // Seeded by length, so that variants of one sound do not share their noise.
        uint seed = (uint)samples.Length;
        foreach (var layer in file.Layers)
        {
            for (int strike = 0; strike < layer.Strikes.Length; strike++)
            {
                var voice = new Voice(layer, layer.Strikes[strike], layer.HeldSeconds, seed++);
                voice.AddTo(samples.AsSpan(Pcm.Samples(layer.StartOf(strike))));
            }
        }
    }

    static void RemoveOffset(float[] samples)
    {
        var filter = new ResonantFilter(0.5f);
        filter.Tune(LowestHertz);
        foreach (ref float sample in samples.AsSpan())
            sample = filter.Next(sample).High;
    }

    static void FadeOut(float[] samples)
    {
        int length = Math.Min(Pcm.Samples(FadeOutSeconds), samples.Length);
        for (int i = 0; i < length; i++)
            samples[^(i + 1)] *= (float)i / length;
    }
}
