namespace Keldmark.Engine.Audio;

/// <summary>The sample format that recipes and scores are rendered to.</summary>
static class Pcm
{
    public const int SampleRate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Converts to 16 bits, scaled so that the loudest sample is <paramref name="peak"/> of full scale.</summary>
    public static short[] Normalise(float[] samples, float peak)
    {
        float loudest = float.Epsilon;
        foreach (float sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));

        float fullScale = peak * short.MaxValue;
        var output = new short[samples.Length];
        for (int i = 0; i < output.Length; i++)
            output[i] = (short)MathF.Round(samples[i] / loudest * fullScale);
        return output;
    }
}
