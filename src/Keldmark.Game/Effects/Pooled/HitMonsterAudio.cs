namespace Keldmark4.Effects;

/// <summary>The pooled sound of a hit on a monster.</summary>
public sealed class HitMonsterAudio : Component
{
    // PENDING
    public SoundSource audioSource = null!;
}
