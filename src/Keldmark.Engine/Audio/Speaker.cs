namespace Keldmark.Engine.Audio;

/// <summary>What should be heard: any number of one-shots and one looping piece of music. None follows the time scale.</summary>
public static class Speaker
{
    static readonly Queue<(SoundClip Clip, float Volume, SoundSource? Source)> waiting = new();
    static readonly HashSet<SoundClip> startedThisFrame = [];

    /// <summary>Holds every sound and the music; sounds asked for meanwhile are dropped.</summary>
    public static bool Paused { get; set; }

    /// <summary>The piece that loops, from its start whenever it changes; null for silence.</summary>
    public static SoundClip? Music { get; set; }

    public static float MusicVolume { get; set; } = 1;

    public static void Play(SoundClip clip, float volume = 1, SoundSource? source = null)
    {
        // Copies of one clip that start in the same instant add nothing but loudness.
        if (!Paused && volume > 0 && startedThisFrame.Add(clip))
            waiting.Enqueue((clip, Calc.Clamp01(volume), source));
    }

    /// <summary>For the host: the next sound to start.</summary>
    public static bool TryTakeSound(out (SoundClip Clip, float Volume, SoundSource? Source) sound) =>
        waiting.TryDequeue(out sound);

    internal static void BeginFrame() => startedThisFrame.Clear();

    internal static void Reset()
    {
        waiting.Clear();
        startedThisFrame.Clear();
        (Paused, Music, MusicVolume) = (false, null, 1);
    }
}
