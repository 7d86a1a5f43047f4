using Keldmark4.Combat;
using Keldmark4.Relics;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Core;

// The start and the end of a run, and the advert that pays its ore a second time.
public sealed partial class MoneyManager
{
    readonly List<OreWithCount> adSettlementSnapshot = [];
    bool settlementCompleted;
    bool adSettlementClaimed;

    /// <summary>
    /// The run's ore is in the saved stock. What the result screen lists is what was paid, so nothing may join the
    /// wallet any more: a meteor tapped through the result screen would be shown but never paid.
    /// </summary>
    public bool RunSettled { get; private set; }

    public bool CanClaimAdSettlementBonus => settlementCompleted && !adSettlementClaimed && adSettlementSnapshot.Count > 0;

    public void LevelStart()
    {
        adSettlementSnapshot.Clear();
        settlementCompleted = false;
        adSettlementClaimed = false;
        RunSettled = false;
        oreWithCountListTemp = [];

        if (GameFileManager.instance.beginGoldCount > 0)
            AddOreTemp(OreType.Gold, (int)GameFileManager.instance.beginGoldCount);
        if (DebugManager.instance.richInPlanet)
            AddOreTemp(OreType.Gold, DebugGoldCount);
    }

    /// <summary>Moves the run's ore into the saved stock. Only the first call of a run does anything.</summary>
    public void LevelEnd()
    {
        if (settlementCompleted)
            return;

        settlementCompleted = true;
        GetGoldEffect.FlushPendingRewards();
        ConvertLeftoverGold();
        PayRelicSettlementBonus();

        var collected = oreWithCountListTemp.FindAll(entry => entry.oreDataSO is not null);
        collected.ForEach(AddOre);
        SaveOreToFile();
        RunSettled = true;

        adSettlementSnapshot.Clear();
        adSettlementSnapshot.AddRange(collected.Where(IsDoubledByAd).Select(entry => entry.Copy()));
    }

    public bool ClaimAdSettlementBonus()
    {
        if (!CanClaimAdSettlementBonus)
            return false;

        adSettlementClaimed = true;
        foreach (var settled in adSettlementSnapshot)
        {
            var extra = Math.Min(settled.oreCount, RoomAbove(GetOreCount(settled.oreDataSO)));
            if (extra <= 0)
                continue;

            AddOre(settled.oreDataSO.thisOreType, extra);

            // The result screen lists the run wallet, so that has to show the doubling too.
            if (oreWithCountListTemp.Find(entry => entry.oreDataSO == settled.oreDataSO) is { } shown)
                shown.oreCount = ClampResourceAmount((double)shown.oreCount + extra);
        }

        SaveOreToFile();
        return true;
    }

    void ConvertLeftoverGold()
    {
        var share = GameFileManager.instance.battleOverGoldTurnToOtherOrePercent;
        if (share <= 0)
            return;

        var kind = GameManager.instance.currentPlanetDataSO.GetRandomDropOreType();
        AddOreTemp(kind, ClampResourceAmount(MathF.Ceiling(share * goldCount)));
    }

    void PayRelicSettlementBonus()
    {
        var context = RelicContext.Capture();
        context.victory = GameManager.instance.thisGamePlayingState == GameManager.GamePlayingState.GameWin;
        GameEvents.Raise(RelicEventType.BeforeRunSettlement, ref context);
        if (context.settlementOreBonus <= 0)
            return;

        foreach (var entry in oreWithCountListTemp.FindAll(entry => entry.oreDataSO is { thisOreType: not OreType.Gold }))
        {
            var extra = Math.Min(ClampResourceAmount(context.settlementOreBonus * entry.oreCount), RoomAbove(entry.oreCount));
            if (extra > 0)
                AddOreTemp(entry.oreDataSO.thisOreType, extra, suppressGoldRewards: true, applyCollectionBonuses: false);
        }
    }

    static bool IsDoubledByAd(OreWithCount entry) =>
        entry.oreCount > 0 && entry.oreDataSO.thisOreType != OreType.Gold && !IsTrophy(entry.oreDataSO.thisOreType);
}
