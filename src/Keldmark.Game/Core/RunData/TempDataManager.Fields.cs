namespace Keldmark4.Core;

// Run snapshots store these public fields by name and in this order, and refuse a list that differs.
// That is why the fields that nothing uses any more stay, and why other state must not be a public field.
public sealed partial class TempDataManager
{
    public int retrofitId;
    public int retrofitChosenWave;
    public int retrofitCompletedWaves;
    public int retrofitLastSettledWave;
    public bool retrofitOffered;
    public List<int> retrofitOffers = [];
    public float retrofitLastHealthLoss;

    public List<UpgradeAndTime> upgradeAndTimeList = [];
    public List<UpgradeAndTime> upgradeAndTmeAfterOverclockSlotList = [];
    public List<string> freeUpgradeList = [];
    public int recycleDamageBonus;
    public int recycleOreBonus;

    public int wavePassTime;
    public int wavePassTimeAfterDelayMachine;
    public int wavePassTimeAfterIronBlock;

    /// <summary>The upgrade keys whose price is reduced in this wave.</summary>
    public List<string> discountCouponUpgradeList = [];

    // Snapshots find this table by its name and refill it in place.
    readonly Dictionary<string, float> upgradePriceMultipliers = [];

    public int upgradeTimeAfterWrenchGot;
    public float solarPanelTimer;
    public int killedMonsterCountThisRound;
    public int killedMonsterCountThisRoundAfterCursedGoldGot;
    public int mineTime;
    public int mineTimeAfterAlloyPickaxe;
    public float mineAlloyPickaxeAdditionalValue;
    public int getGoldTime;
    public int getGoldTimeAfterGoldenSandpaper;
    public int refreshRelicTime;
    public int refreshRelicTimeAfterDumbbell;
    public int baseHittedTime;
    public int baseHittedTimeAfterHatred;
    public int mineBiggerThanTenTime;

    /// <summary>Banked free rerolls of the relic supply.</summary>
    public int canUseRefreshTime;
    public int killMonsterCountAfterScrwedriverGot;
    public int wavePassTimeAfterGoldenWrapCount;
    public int wavePassTimeAfterSoilPileGot;
    public float baseHittedValueTotalAfterScarGot;
    public int scrapeItAllTime;

    public UpgradeBranchDataSO? currentUpgradeBranchDataSO;

    /// <summary>Game seconds played in this run.</summary>
    public float levelTimer;
    public int levelKillMonsterCount;
    public int levelGoldCount;
    public int levelDiamondCount;

    public string? endlessCommanderRunId;
    public int endlessCommanderBaseCost;
    public double endlessCommanderOreCollected;

    // The waves after which a supply comes; 0 is the start of the run.
    public List<int> weaponSupplyWaveList = [];
    public List<int> relicSupplyWaveList = [];
    public int relicSupplyInterval = 100;

    public int repairTime;

    public bool blankCartridgeUsed;
    public string? cloneSheepTargetAsset;
    public float recycleBinDamage;
    public float godTrialRemaining;
    public float rollerOffset;
    public string? godTrialAsset;
    public int godTrialSource;
    public int loanDebt;
    public int lotteryRewardsPending;
    public int sacrificedRobots;
    public int robotSacrificesPending;
    public int dreamRewardsPending;
    public int iouSupplyDebt;
    public int iouBorrowedWave;
    public List<string> runBannedRelics = [];
    public bool greedyPotClaimed;
    public int cloneSheepWaves;
    public int cloneSheepStartedWave;
    public int cloneSheepSettledWave;

    public List<string> reachedMaxLevelUpgradeContainerList = [];
    public bool baseDamagedThisWave;
}
