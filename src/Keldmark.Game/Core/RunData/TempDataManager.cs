/*
 * Resets the run's state in LevelStart, then gathers what the rest of the game reports: waves,
 * kills, finds and rerolls. Several reports also raise a relic event, and the effects come from
 * the relics that listen, not from here. The physics step drives those relics with a tick and
 * measures the time played. Prices are rolled anew after a cleared wave and after a new relic.
 */
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Relics;

namespace Keldmark4.Core;

/// <summary>The blackboard of one run: supply waves, shop prices, tallies and the run state of relics.</summary>
public sealed partial class TempDataManager : Component
{
    public static TempDataManager instance = null!;

    protected override void OnCreate() => instance = this;

    protected override void OnPhysicsStep()
    {
        // The tick comes first, so a relic that reads levelTimer during it sees the time before
        // this step.
        SolarPanelLogic();
        if (GameManager.instance.IsPlaying)
            levelTimer += Clock.Delta;
    }

    public void LevelStart()
    {
        ResetRelicState();
        ResetEndlessTally();
        BaseRetrofit.ResetRun(this);
        ResetUpgrades();
        recycleDamageBonus = 0;
        recycleOreBonus = 0;
        RelicManager.instance.ResetModularRelics();
        ResetStatistics();
        // Both schedules read the current planet and the research bonuses, so these must be set
        // before LevelStart. On an ordinary planet with two extra weapon slots and no shortening,
        // supplies precede waves 0, 5 and 10, stored as 0, 4 and 9.
        SetWeaponSupplyWaveList();
        SetRelicSupplyWaveList();
    }

    /// <summary>Raises the tick that drives every relic timer.</summary>
    public void SolarPanelLogic()
    {
        if (!GameManager.instance.IsPlaying || Clock.Delta <= 0)
            return;

        var context = RelicContext.Capture();
        context.deltaTime = Clock.Delta;
        GameEvents.Raise(RelicEventType.GameplayTick, ref context);
    }

    public void WaveBegin() => baseDamagedThisWave = false;

    public void WavePass()
    {
        // Counted before the event, so listeners see the cleared wave included. Prices roll last
        // and so reflect what the relics changed in answer to it.
        wavePassTime++;
        GameEvents.Raise(RelicEventType.WaveCleared);
        TryGetDiscountCouponStuff();
    }

    /// <summary>
    /// Replaces all current discounts, so an upgrade whose discount was already spent can get one
    /// again.
    /// </summary>
    public void AddNewRelic() => TryGetDiscountCouponStuff();

    public void RobotMine()
    {
        GameEvents.Raise(RelicEventType.RobotMined);
        BuffsPanel.instance.OrNull()?.CheckBuffs();
    }

    /// <summary>A weapon made a kill.</summary>
    public void KillMonster()
    {
        // Holds weapon kills only; MonsterDead counts deaths of every cause in a separate tally.
        killedMonsterCountThisRound++;
        GameEvents.Raise(RelicEventType.WeaponKillRewardsSettled);
    }

    /// <summary>A monster died, of whatever cause.</summary>
    public void MonsterDead() => levelKillMonsterCount++;

    public void GetGold() => getGoldTime++;

    public void RefreshRelic() => refreshRelicTime++;

    public void BaseHitted() => baseHittedTime++;

    /// <summary>Not tallied: relics that care about damage taken listen to the base's events.</summary>
    public void BaseHitted(float value)
    {
    }

    /// <summary>Not tallied: relics that care about large finds listen to the mining events.</summary>
    public void MineBiggerThanTen()
    {
    }

    /// <summary>
    /// Added as double, because an int sum past 2,147,483,647 would wrap to a negative number
    /// before the clamp sees it.
    /// </summary>
    public void AddGold(int count) => levelGoldCount = MoneyManager.ClampResourceAmount((double)levelGoldCount + count);

    public void AddDiamond(int count) => levelDiamondCount = MoneyManager.ClampResourceAmount((double)levelDiamondCount + count);

    void ResetRelicState()
    {
        blankCartridgeUsed = false;
        cloneSheepTargetAsset = null;
        cloneSheepWaves = 0;
        cloneSheepStartedWave = 0;
        cloneSheepSettledWave = 0;
        rollerOffset = 0;
        recycleBinDamage = 0;
        godTrialRemaining = 0;
        godTrialAsset = null;
        godTrialSource = 0;
        greedyPotClaimed = false;
        loanDebt = 0;
        lotteryRewardsPending = 0;
        sacrificedRobots = 0;
        robotSacrificesPending = 0;
        dreamRewardsPending = 0;
        iouSupplyDebt = 0;
        // Not 0, which already means the start of the run among wave numbers.
        iouBorrowedWave = -1;
        runBannedRelics.Clear();
    }

    void ResetEndlessTally()
    {
        endlessCommanderRunId = Guid.NewGuid().ToString("N");
        endlessCommanderBaseCost = CommanderLevelManager.instance.OrNull()?.levelUpNeedExperiencePointTotal ?? 1;
        endlessCommanderOreCollected = 0;
    }

    void ResetStatistics()
    {
        levelTimer = 0;
        levelKillMonsterCount = 0;
        levelGoldCount = 0;
        levelDiamondCount = 0;
    }
}
