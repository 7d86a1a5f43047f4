namespace Keldmark.Engine.Audio;

/// <summary>A clip kept on an object. Once started it plays to its end, whatever becomes of the object.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    public void Play()
    {
        if (Clip is not null)
            Speaker.Play(Clip, Volume);
    }
}
