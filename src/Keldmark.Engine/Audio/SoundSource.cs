namespace Keldmark.Engine.Audio;

/// <summary>A clip kept on an object. Unless it is stopped it plays to its end, whatever becomes of the object.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    /// <summary>Tells the host to fade out what this source has started.</summary>
    public bool IsStopped { get; private set; }

    public void Play()
    {
        IsStopped = false;
        if (Clip is not null)
            Speaker.Play(Clip, Volume, this);
    }

    public void Stop() => IsStopped = true;
}
