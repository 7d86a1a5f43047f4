using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

// Gaining and losing relics, and the three relics that act on that: double egg, goddess blessing and revival scroll.
public sealed partial class RelicManager
{
    const int DeveloperGainFactor = 5;

    /// <summary>Gains a relic, unless it is banned or owned as often as it can be.</summary>
    /// <param name="completeSupply">Closes the choice that granted the relic.</param>
    /// <param name="allowBlessing">A double egg or the goddess blessing may add further copies.</param>
    /// <param name="single">The developer switch that multiplies gains does not apply.</param>
    public void AddRelicDataSO(RelicDataSO? relic, bool completeSupply = true, bool allowBlessing = true, bool single = false)
    {
        if (relic is not null && !RelicD3135.IsBanned(relic) && RoomFor(relic) > 0)
            Gain(relic, allowBlessing, single);

        // Also after a refusal: otherwise the run would stay paused with no panel open.
        if (completeSupply)
            GameManager.instance.EventOver();
    }

    /// <summary>Gains exactly one copy: what a consumable, an exchange or a revival hands out.</summary>
    public void GrantReward(RelicDataSO relic) =>
        AddRelicDataSO(relic, completeSupply: false, allowBlessing: false, single: true);

    public bool TryConsumeDoubleEgg(RelicDataSO? target) => TryConsumeDoubleEgg(target, out _);

    /// <summary>Spends a double egg, if there is one, on a relic that has room for more than one copy.</summary>
    public bool TryConsumeDoubleEgg(RelicDataSO? target, out int amount)
    {
        amount = 1;
        if (target is null || target.relicName == "doubleEgg" || RoomFor(target) <= 1)
            return false;

        var egg = EffectRelics("doubleEgg").FirstOrDefault(relic => relic.GetCounter("eggUsed") == 0);
        if (egg is null)
            return false;

        amount = Math.Min(Math.Max(2, Calc.RoundToInt(egg.SingleValue)), RoomFor(target));
        egg.SetCounter("eggUsed", 1);
        RelicDisplayPanel.NotifyTriggered(egg);
        if (egg.IsTemporary)
            return true;

        RemoveOwnedRelic(egg.Data);
        if (GetRelicCount("doubleEgg") > 0)
            egg.SetCounter("eggUsed", 0);
        return true;
    }

    /// <summary>Loses one copy. The engine is not rebuilt: follow with <see cref="RefreshOwnedRelics"/>.</summary>
    public bool RemoveOwnedRelic(RelicDataSO? relic)
    {
        var entry = OwnedEntries.FirstOrDefault(owned => owned.relicDataSO == relic);
        if (relic is null || entry is null)
            return false;

        QueueRevival(relic, Rng.Value);
        ConsumeSheepCopyIfRemoved(relic);
        foreach (var gear in CaptureRecyclingGears())
            RelicUtilityEffect.RecordRelicLoss(gear, 1);

        entry.relicDataSOCount--;
        if (entry.relicDataSOCount > 0)
        {
            relicDataSOGotList[relic] = entry.relicDataSOCount;
            return true;
        }

        relicWithCountList.Remove(entry);
        relicDataSOGotList.Remove(relic);
        return true;
    }

    /// <summary>With the revival scrolls' chance, has a lost relic given back at the end of the frame.</summary>
    public void QueueRevival(RelicDataSO? lost, float roll)
    {
        // The owned count, not the instance's stack: between two removals the engine has not been rebuilt.
        var chance = EffectRelics("revivalScroll")
            .Sum(scroll => scroll.SingleValue * (scroll.IsTemporary ? 1 : GetRelicCount("revivalScroll")));
        if (lost is not null && roll < Calc.Clamp01(chance))
            pendingRevival.Add(lost);
    }

    void Gain(RelicDataSO relic, bool allowBlessing, bool single)
    {
        // Read before the gain, so that a first blessing does not bless itself.
        var blessing = GetEffectRelic("goddessBlessing");
        var chance = RelicTacticalEffect.Config(blessing) is null ? 0 : Calc.Clamp01(EffectValue("goddessBlessing"));

        var amount = 1;
        var eggUsed = allowBlessing && TryConsumeDoubleEgg(relic, out amount);
        if (!single && DebugManager.instance.fiveTimesRelicGet)
            amount *= DeveloperGainFactor;

        AddToOwnedList(relic, Math.Min(amount, RoomFor(relic)));
        RebuildModularRelics();
        AnnounceGain(relic);
        ApplyGain(relic);

        if (blessing is not null)
            RollBlessing(blessing, relic, eligible: allowBlessing && !eggUsed, chance);
    }

    void AddToOwnedList(RelicDataSO relic, int amount)
    {
        var entries = relicWithCountList.FindAll(entry => entry?.relicDataSO == relic);
        if (entries.Count == 0)
            relicWithCountList.Add(new RelicWithCount { relicDataSO = relic, relicDataSOCount = amount });

        foreach (var entry in entries)
            entry.relicDataSOCount += amount;
    }

    internal static void RaiseAcquired(RelicDataSO relic)
    {
        var context = RelicContext.Capture();
        context.acquiredRelic = relic;
        GameEvents.Raise(RelicEventType.RelicAcquired, ref context);
    }

    static void AnnounceGain(RelicDataSO relic)
    {
        RaiseAcquired(relic);
        RelicDisplayPanel.instance.SpawnContainers();

        var context = RelicContext.Capture();
        context.supplyType = ToDoEventType.relicChoose;
        GameEvents.Raise(RelicEventType.SupplyReceived, ref context);
    }

    void ApplyGain(RelicDataSO relic)
    {
        BuffsPanel.instance.CheckBuffs();
        RobotManager.instance.OrNull()?.CheckRobots();
        WeaponManager.instance.CheckWeapons();
        TempDataManager.instance.AddNewRelic();
        TheBase.instance.OrNull()?.LoadData();

        // Once more, for the stats that read the mirror.
        RefreshMirror();
        ReloadWeaponsAndBase();

        GameFileManager.instance.UnlockedRelic(relic);
        EnsureLevelData(relic);
        BuffsPanel.instance.CheckBuffs();
    }

    void RollBlessing(RelicInstance blessing, RelicDataSO relic, bool eligible, float chance)
    {
        var roll = eligible && chance > 0 ? Rng.Value : 1;
        if (!RelicTacticalEffect.BonusAllowed(GetRelicCount(relic.relicName), relic.maxCount, eligible, chance, roll))
            return;

        RelicDisplayPanel.NotifyTriggered(blessing);
        AddRelicDataSO(relic, completeSupply: false, allowBlessing: false);
        RelicSelectionFeedback.PlayBlessing(blessing.Data, relic);
    }

    void FlushRevivals()
    {
        if (pendingRevival.Count == 0)
            return;

        var revived = pendingRevival.ToArray();
        pendingRevival.Clear();
        if (!GameManager.RunInProgress)
            return;

        RefreshOwnedRelics();
        foreach (var relic in revived)
            GrantReward(relic);
    }
}
