namespace Keldmark4.Core;

/// <summary>A planet's waves, one text to a wave.</summary>
public sealed class PlanetWavesDataSO : DataAsset
{
    public const string Folder = "PlanetWaves";

    public int planetIndex;
    public List<string> waveDatas = [];
}
