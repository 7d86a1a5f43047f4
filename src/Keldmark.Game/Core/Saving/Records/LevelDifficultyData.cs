namespace Keldmark4.Core;

/// <summary>The difficulty tiers of one planet, which is known by its <c>levelNameKey</c>.</summary>
public sealed class LevelDifficultyData
{
    public string levelName = "";
    public List<int> unlockedLevelDifficultyList = [];
    public List<int> passedLevelDifficultyList = [];
    public int currentChooseDifficultyIndex;
}
