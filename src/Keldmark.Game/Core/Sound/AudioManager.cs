namespace Keldmark4.Core;

/// <summary>Plays one-shot effects by name. They overlap freely.</summary>
public sealed class AudioManager : Component
{
    const float MixLevel = 0.5f;
    const float LingerSeconds = 0.5f;

    static readonly string[] SearchFolders = ["Audio/tollev_ui-audio/Audio/", "Audio/sounds/", "Audio/"];

    public static AudioManager instance = null!;

    public float audioVolume;

    readonly Dictionary<string, SoundClip?> clipsByName = [];

    static OptionsFile Options => GameFileManager.instance.currentOptionsFile;

    public void GetData() => audioVolume = Options.audioVolume;

    /// <summary>Null when there is no such clip or effects are muted.</summary>
    public SoundSource? PlayClip(string clipName) => Find(clipName) is { } clip ? PlayClip(clip) : null;

    public SoundSource? PlayClip(SoundClip clip)
    {
        if (Options.noAudio)
            return null;

        var source = new SceneObject("audioSource", Owner).Add<SoundSource>();
        source.Clip = clip;
        source.Volume = audioVolume * MixLevel;
        source.Play();

        // Sounds do not follow the game's speed, so neither does their object.
        Tweening.After(clip.Seconds + LingerSeconds, source.Owner.Destroy).Unscaled().BoundTo(source);
        return source;
    }

    /// <summary>Plays one of the variants in a folder below "Audio".</summary>
    public void PlayClips(string folder)
    {
        var variants = Content.LoadAll<SoundClip>("Audio/" + folder);
        if (variants.Count == 0)
            return;

        // Every death and every blow on the base comes here, and nobody stops these, so they get no object.
        var clip = Rng.Pick(variants);
        if (!Options.noAudio)
            Speaker.Play(clip, audioVolume * MixLevel);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => GetData();

    SoundClip? Find(string clipName)
    {
        if (!clipsByName.TryGetValue(clipName, out var clip))
            clipsByName[clipName] = clip = Search(clipName);
        return clip;
    }

    static SoundClip? Search(string clipName) =>
        SearchFolders.Select(folder => Content.Load<SoundClip>(folder + clipName)).FirstOrDefault(clip => clip is not null);
}
