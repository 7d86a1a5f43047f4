using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>The pooled sound of a monster being hit.</summary>
public sealed class HitMonsterAudio : PooledSound
{
    [Template("Prefab/audio/hitMonsterAudio")]
    static SceneObject BuildTemplate() => Build<HitMonsterAudio>("hitMonsterAudio", "hitMonster");
}
