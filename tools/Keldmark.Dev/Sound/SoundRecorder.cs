/*
 * Mixes sounds into two float buffers of interleaved stereo, one frame's stretch at a time. Start
 * queues an effect as a voice, and Advance adds the music and the queued voices at the shared
 * write position, then moves it on. Each voice keeps its own place in its clip between frames.
 * Levels are not limited here, so sums may pass 1.
 */
using Keldmark.Desktop;

namespace Keldmark.Dev;

/// <summary>Mixes what <see cref="SoundDevice"/> would play, by its gain and voice
/// limit, keeping music and effects apart.</summary>
sealed class SoundRecorder(int seconds)
{
    public const int Channels = 2;

    readonly Dictionary<SoundClip, short[]> rendered = [];
    readonly List<Voice> voices = [];
    Voice? music;
    /// <summary>
    /// Counts single values, not stereo pairs, and applies to both buffers.
    /// </summary>
    int written;

    public float[] Music { get; } = new float[seconds * SoundClip.SampleRate * Channels];
    public float[] Effects { get; } = new float[seconds * SoundClip.SampleRate * Channels];
    public int Started { get; private set; }
    public int Dropped { get; private set; }
    public int MostVoices { get; private set; }
    public bool IsFull => written == Music.Length;

    public void Start(SoundClip clip, float volume, SoundSource? source)
    {
        // Only effects count towards the limit; the music voice is held apart. A refused sound is
        // counted but never queued for later.
        if (voices.Count >= SoundDevice.MostVoices)
        {
            Dropped++;
            return;
        }

        voices.Add(new(clip, SamplesOf(clip), source) { Volume = volume });
        Started++;
        MostVoices = Math.Max(MostVoices, voices.Count);
    }

    /// <summary>Records the length of one frame.</summary>
    public void Advance(float frameSeconds)
    {
        // Rounding comes before doubling, so the length stays even and left and right never swap.
        // The cap makes the last frame end exactly at the buffer's end, which IsFull relies on.
        var length = Math.Min((int)MathF.Round(frameSeconds * SoundClip.SampleRate) * Channels, Music.Length - written);
        // A new voice is made only when the clip changes; otherwise the music would restart every
        // frame.
        if (music?.Clip != Speaker.Music)
            music = Speaker.Music is { } score ? new(score, SamplesOf(score), null) : null;
        music?.Volume = Calc.Clamp01(Speaker.MusicVolume);
        music?.AddTo(Music.AsSpan(written, length), loop: true);

        foreach (var voice in voices)
        {
            voice.AddTo(Effects.AsSpan(written, length), loop: false);
            // A stopped voice halves each frame, 1, 0.5, 0.25, until IsOver finds it inaudible,
            // rather than being cut off.
            if (voice.IsStopped)
                voice.Volume /= 2;
        }

        voices.RemoveAll(voice => voice.IsOver);
        written += length;
    }

    short[] SamplesOf(SoundClip clip) => rendered.TryGetValue(clip, out var samples) ? samples : rendered[clip] = clip.Render();

    sealed class Voice(SoundClip clip, short[] samples, SoundSource? source)
    {
        int position;

        public SoundClip Clip => clip;
        public float Volume { get; set; }
        public bool IsStopped => source is { IsStopped: true };
        public bool IsOver => position >= samples.Length || (IsStopped && Volume < SoundDevice.InaudibleVolume);

        /// <summary>A mono clip goes to both sides at its full volume, which is the loudest that a device can play it.</summary>
        public void AddTo(Span<float> stereo, bool loop)
        {
            var gain = Volume * SoundDevice.MasterGain / short.MaxValue;
            for (var i = 0; i < stereo.Length && position < samples.Length; i += Channels)
            {
                stereo[i] += gain * samples[position];
                // For a mono clip the offset is 0, which repeats the left sample; for stereo it is
                // 1, the right one.
                stereo[i + 1] += gain * samples[position + clip.Channels - 1];
                position += clip.Channels;
                if (loop)
                    position %= samples.Length;
            }
        }
    }
}
