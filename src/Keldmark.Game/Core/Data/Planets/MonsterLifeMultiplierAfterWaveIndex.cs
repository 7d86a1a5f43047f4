namespace Keldmark4.Core;

/// <summary>A step of a planet's life curve: the factor that holds from a wave on.</summary>
public sealed class MonsterLifeMultiplierAfterWaveIndex
{
    public int waveIndex;
    public float lifeMultiplier = 1;
}
