namespace Keldmark4.Core;

/// <summary>One finished run in the diary.</summary>
public sealed class GameRoundLogData
{
    public int logIndex;
    public int planetIndex;
    public int waveIndex;

    /// <summary>The length of the run in minutes, such as "12.5m".</summary>
    public string time = "";
    public int levelDifficultyLevel;
    public List<OreStringWithCount> oreWithCountList = [];
}
