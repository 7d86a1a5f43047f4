namespace Keldmark4.Core;

/// <summary>The pooled sound of gold or ore arriving in the wallet. It plays whenever it is taken from its pool.</summary>
public sealed class PickupSound : Component
{
    const float SecondsOutOfPool = 0.5f;

    SoundSource source = null!;

    protected override void OnEnable()
    {
        var options = GameFileManager.instance.optionsFile;
        if (options.noAudio)
            return;

        source.Volume = options.audioVolume;
        source.Play();
    }

    [Template("Prefab/audio/goldAudio")]
    static SceneObject BuildGold() => Build("goldAudio", "Audio/sounds/goldPickup");

    [Template("Prefab/audio/oreAudio")]
    static SceneObject BuildOre() => Build("oreAudio", "Audio/sounds/orePickup");

    static SceneObject Build(string name, string clipPath)
    {
        var root = new SceneObject(name);
        root.Add<PickupSound>().source = root.Add<SoundSource>(source => source.Clip = Content.Require<SoundClip>(clipPath));
        root.Add<PoolObject>().lastTime = SecondsOutOfPool;
        return root;
    }
}
