namespace Keldmark4.Core;

/// <summary>Wins and losses on one planet. The save carries these, but the game adds none.</summary>
public struct LevelRecordData
{
    public int levelIndex;
    public int winTime;
    public int loseTime;
}
