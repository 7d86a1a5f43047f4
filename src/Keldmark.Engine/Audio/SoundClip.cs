namespace Keldmark.Engine.Audio;

/// <summary>A sound recipe (mono) or a score (stereo). Only a host with a sound device ever renders one.</summary>
public sealed class SoundClip : Asset
{
    public const int SampleRate = 44100;

    readonly Func<short[]> render;

    internal SoundClip(SoundRecipe recipe) => (Seconds, Channels, render) = (recipe.Seconds, 1, recipe.Render);

    internal SoundClip(Score score) => (Seconds, Channels, render) = (score.Seconds, 2, score.Render);

    public float Seconds { get; }
    public int Channels { get; }

    /// <summary>Interleaved 16-bit samples. Safe on any thread; the caller keeps the result.</summary>
    public short[] Render() => render();
}
