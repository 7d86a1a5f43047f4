namespace Keldmark4.Core;

/// <summary>All of the player's permanent progress. The names and the order of the fields are the save format.</summary>
public sealed class GameFile
{
    public string? recoveryProfileId;
    public int roundTime;

    public int diamondCount = 10;
    public int redCount;
    public int yellowCount;
    public int greenCount;
    public int purpleCount;
    public int pinkCount;
    public int starCount;
    public int meatCount;
    public int earCount;
    public int pyramindCount;
    public int heartCount;
    public int orangeCount;
    public int uShapeCount;
    public int darkCount;
    public int metalMaterialCount;
    public int cupCount;
    public int medalCount;

    /// <summary>One more than the highest planet index ever won.</summary>
    public int reachLevel;
    public int currentChooseLevelIndex;
    public int currentChooseBaseIndex;
    public List<LevelRecordData>? levelRecordDatas;
    public List<UpgradeTreeData> upgradeDataList = [];

    // Unlocks and their "new" marks hold asset names, except that the marks of functions hold FunctionType names.
    public List<string> unlockedLevelList = ["01 fire"];
    public List<string> unlockedFunctionList = ["00 upgrade lab"];
    public List<string> unlockedWeaponList = ["a 00 gun", "b 00 laser"];
    public List<string> unlockedRelicList = [];
    public List<string> unlockedBaseList = [];
    public List<string> remindUnlockedWeapons = [];
    public List<string> remindUnlockedLevels = [];
    public List<string> remindUnlockedRelics = [];
    public List<string> remindUnlockedBases = [];
    public List<string> remindUnlockedFunctions = [];

    public List<string> gameRoundPassedList = [];
    public List<string> completedTutorialTipList = [];
    public int commanderLevel;
    public int commanderExperiencePoint;
    public List<string> endlessCommanderRewardRuns = [];
    public List<RelicLevelData> relicLevelDataList = [];

    /// <summary>The opening story has been played.</summary>
    public bool showStory;
    public List<GameRoundLogData> logDataList = [];
    public List<LevelDifficultyData> unlockedLevelDifficultyDataList = [];
    public List<string> neverUsedRelicList = [];
    public List<string> banRelicList = [];

    /// <summary>
    /// Counts the writes of this save over all its copies, so that the newest copy is known at the next start. Saves of
    /// older versions lack it and count 0.
    /// </summary>
    [LaterMember]
    public int saveCount;
}
