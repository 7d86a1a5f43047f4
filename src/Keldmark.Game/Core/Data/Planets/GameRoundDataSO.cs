namespace Keldmark4.Core;

/// <summary>A reward for reaching a wave on a planet.</summary>
public sealed class GameRoundDataSO : DataAsset
{
    public const string Folder = "GameRoundDataSOs";

    public int roundIndex;
    public LevelDataSO planetLevelDataSO = null!;
    public int reachedWave = 1;
    public List<OreWithCount> oreWithCountList = [];
}
