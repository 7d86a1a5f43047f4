using System.Collections;

namespace Keldmark4.Core;

/// <summary>The one source of music: a track that can be loaded without being played, and a volume that can fade.</summary>
public sealed class MusicSource : Component
{
    Tween? fade;

    public SoundClip? Clip { get; private set; }

    /// <summary>Puts a track on the source, and stops the one that was playing.</summary>
    public void Load(SoundClip clip)
    {
        StopRoutines();
        Clip = clip;
        Speaker.Music = null;
    }

    public void PlayFromStart() => StartRoutine(PlayFromStartIE());

    public void SetVolume(float volume)
    {
        fade?.Kill();
        Speaker.MusicVolume = volume;
    }

    public void FadeTo(float volume, float seconds)
    {
        fade?.Kill();
        fade = Tweening.To(() => Speaker.MusicVolume, value => Speaker.MusicVolume = value, volume, seconds, this).Unscaled();
    }

    IEnumerator PlayFromStartIE()
    {
        // The speaker rewinds only when its track changes, so it has to see one frame without any.
        Speaker.Music = null;
        yield return null;
        Speaker.Music = Clip;
    }
}
