/*
 * Builds the gold and ore pickup sounds as pooled objects and plays their clip on being enabled.
 * Mute and volume are read anew each time, so one object can be reused across changes of the
 * options.
 */
namespace Keldmark4.Core;

/// <summary>A frequent little sound that plays whenever its object is taken from its pool, unless effects are muted.</summary>
public class PooledSound : Component
{
    const float SecondsOutOfPool = 0.3f;

    public SoundSource audioSource = null!;

    protected static SceneObject Build<T>(string name, string clipName) where T : PooledSound, new()
    {
        var root = new SceneObject(name);
        var source = root.Add<SoundSource>();
        source.Clip = Content.Require<SoundClip>("Audio/sounds/" + clipName);
        root.Add<T>().audioSource = source;
        root.Add<PoolObject>().lastTime = SecondsOutOfPool;
        return root;
    }

    protected override void OnEnable()
    {
        if (GameFileManager.instance.currentOptionsFile.noAudio)
            return;

        // This is AudioManager's copy of the option, current as of its last GetData, and is used
        // here without the MixLevel factor.
        audioSource.Volume = AudioManager.instance.audioVolume;
        audioSource.Play();
    }

    [Template("Prefab/audio/goldAudio")]
    static SceneObject BuildGold() => Build<PooledSound>("goldAudio", "goldPickup");

    [Template("Prefab/audio/oreAudio")]
    static SceneObject BuildOre() => Build<PooledSound>("oreAudio", "orePickup");
}
