/*
 * Turns the requests queued in Speaker into playing voices. Each Update frees finished voices,
 * collects new requests, starts those whose clip has been rendered, follows the chosen music and
 * last applies a change of pause. Clips are rendered on pool threads, but their results are picked
 * up only in Update, so the collections need no lock as long as Update stays on one thread.
 * Without a device, requests are still taken from the queue, then dropped.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;

namespace Keldmark.Desktop;

/// <summary>Plays what <see cref="Speaker"/> asks for. Without a device the game simply stays silent.</summary>
public sealed class SoundDevice : IDisposable
{
    // Headroom for a heavy battle over the music.
    public const float MasterGain = 0.7f;
    public const float InaudibleVolume = 0.005f;
    public const int MostVoices = 64;

    readonly Dictionary<SoundClip, Task<short[]>> rendering = [];
    readonly Dictionary<SoundClip, SoundEffect> rendered = [];
    readonly List<(SoundEffectInstance Voice, SoundSource? Source)> voices = [];
    readonly List<(SoundClip Clip, float Volume, SoundSource? Source)> unstarted = [];
    readonly bool hasDevice = OpenDevice();
    SoundEffectInstance? music;
    SoundClip? musicClip;
    bool paused;

    public void Update()
    {
        voices.RemoveAll(Finished);
        while (Speaker.TryTakeSound(out var sound))
        {
            // A request for a clip that is already waiting merges into the first, whose volume and
            // source count: three in one frame give one voice.
            if (hasDevice && !unstarted.Exists(earlier => earlier.Clip == sound.Clip))
                unstarted.Add(sound);
        }

        if (!hasDevice)
            return;

        // Sounds asked for during a pause wait in the list. A new pause is applied last, so sounds
        // started in that same Update are paused too.
        if (!paused)
            unstarted.RemoveAll(StartIfRendered);
        UpdateMusic();
        if (paused != Speaker.Paused)
            SetPaused(Speaker.Paused);
    }

    public void Dispose()
    {
        voices.ForEach(entry => entry.Voice.Dispose());
        music?.Dispose();
        foreach (var effect in rendered.Values)
            effect.Dispose();
    }

    static bool OpenDevice()
    {
        try
        {
            SoundEffect.Initialize();
            SoundEffect.MasterVolume = MasterGain;
            return true;
        }
        catch (Exception fault) when (fault is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            Log.Info("There is no sound device, so the game is silent.");
            return false;
        }
    }

    /// <summary>
    /// Changes the voice as well as testing it, so it must run once per Update. From volume 1, a
    /// stopped sound falls to 0.0039 on the eighth call and is freed.
    /// </summary>
    static bool Finished((SoundEffectInstance Voice, SoundSource? Source) entry)
    {
        // A stopped sound fades over a few frames, because cutting it would click.
        var (voice, isStopped) = (entry.Voice, entry.Source is { IsStopped: true });
        if (isStopped)
            voice.Volume /= 2;
        if (voice.State == SoundState.Stopped || (isStopped && voice.Volume < InaudibleVolume))
            voice.Dispose();
        return voice.IsDisposed;
    }

    static SoundEffectInstance? Start(SoundEffect effect, float volume, bool loop)
    {
        var voice = effect.CreateInstance();
        (voice.Volume, voice.IsLooped) = (volume, loop);
        try
        {
            voice.Play();
            return voice;
        }
        catch (InstancePlayLimitException)
        {
            voice.Dispose();
            return null;
        }
    }

    bool StartIfRendered((SoundClip Clip, float Volume, SoundSource? Source) sound)
    {
        if (RenderedInBackground(sound.Clip) is not { } effect)
            return false;

        // At either limit, this one or the platform's own, the sound is dropped: true takes it off
        // the waiting list all the same.
        if (voices.Count < MostVoices && Start(effect, sound.Volume, loop: false) is { } voice)
            voices.Add((voice, sound.Source));
        return true;
    }

    void UpdateMusic()
    {
        if (musicClip != Speaker.Music)
        {
            music?.Dispose();
            (music, musicClip) = (null, Speaker.Music);
        }

        // If no voice was to be had, music stays null and the next Update tries again. A new voice
        // starts at 0 and gets its real volume just below.
        if (music is null && musicClip is not null && !paused && RenderedInBackground(musicClip) is { } effect)
            music = Start(effect, 0, loop: true);
        music?.Volume = Calc.Clamp01(Speaker.MusicVolume);
    }

    // A score takes many frames to render and a long blast several, so a clip is first heard a little late instead.
    SoundEffect? RenderedInBackground(SoundClip clip)
    {
        if (rendered.TryGetValue(clip, out var effect))
            return effect;
        if (!rendering.TryGetValue(clip, out var task))
            rendering[clip] = task = Task.Run(clip.Render);
        if (!task.IsCompleted)
            return null;

        rendering.Remove(clip);
        // SoundEffect takes 16-bit samples as bytes, so 1000 samples become 2000 bytes.
        // AudioChannels is 1 for mono and 2 for stereo, which is why a channel count can be cast
        // to it.
        var bytes = MemoryMarshal.AsBytes(task.Result.AsSpan()).ToArray();
        return rendered[clip] = new(bytes, SoundClip.SampleRate, (AudioChannels)clip.Channels);
    }

    void SetPaused(bool pause)
    {
        paused = pause;
        // There may be no music, hence the conditional calls.
        foreach (var voice in voices.Select(entry => entry.Voice).Append(music))
        {
            if (pause)
                voice?.Pause();
            else
                voice?.Resume();
        }
    }
}
