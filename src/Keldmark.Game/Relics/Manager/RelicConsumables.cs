/*
 * Checks and carries out the player's use of a relic, then follows a cloned copy until it is gone.
 * The choice lists serve twice: callers can read them, and the use methods test their target
 * against them again. A use that passes marks its relic as spent or removes the target, then
 * changes the run data or the owned relics. Only the sheep's clone needs later calls:
 * UpdateSheepLifetime on wave events, and ConsumeSheepCopyIfRemoved when a copy is lost.
 */
using System.Diagnostics.CodeAnalysis;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>
/// The relics that the player uses by hand: blueprint, Pandora's box, recycle bin, god trial and clone sheep. Every use
/// tests all its conditions before it changes anything. It holds nothing of its own: what is owned is the manager's,
/// what a use has spent is in the relic's counters and the per-run data.
/// </summary>
public readonly struct RelicConsumables(RelicManager relics)
{
    const float GodTrialSeconds = 10;
    const int ShortestCloneWaves = 5;

    /// <summary>
    /// A value of 3 with 1 chosen leaves 2. The result stays at 0 if the value falls below what was
    /// already chosen.
    /// </summary>
    public int BlueprintSelectionsRemaining => relics.GetModularRelic("blueprint") is { } blueprint
        ? Math.Max(0, Calc.RoundToInt(blueprint.SingleValue) - blueprint.GetCounter("blueprintChosen"))
        : 0;

    /// <summary>The owned relics that the blueprint has not copied yet.</summary>
    public List<RelicDataSO> BlueprintChoices()
    {
        var blueprint = relics.GetModularRelic("blueprint");
        return [.. relics.OwnedAssets.Where(relic => relic.relicName != "blueprint" && !WasCopied(relic))];

        // The target key marks the present copy and the visited key every relic chosen so far.
        // Without a blueprint nothing counts as copied, so all owned relics are listed.
        bool WasCopied(RelicDataSO relic) =>
            blueprint is not null
                && (blueprint.GetCounter(TargetKey(relic)) != 0 || blueprint.GetCounter(VisitedKey(relic)) != 0);
    }

    public bool UseBlueprint(RelicDataSO target)
    {
        var blueprint = relics.GetModularRelic("blueprint");
        if (blueprint is null || BlueprintSelectionsRemaining <= 0 || !BlueprintChoices().Contains(target))
            return false;

        // Former targets are noted as visited before the target keys are reset; afterwards they
        // could no longer be found by those keys.
        foreach (var former in relics.GetRelicDataSOs().Where(relic => blueprint.GetCounter(TargetKey(relic)) != 0))
            blueprint.SetCounter(VisitedKey(former), 1);
        blueprint.ResetCounters("blueprintTarget");
        blueprint.AddCounter("blueprintChosen", 1);
        blueprint.SetCounter(VisitedKey(target), 1);
        blueprint.SetCounter(TargetKey(target), 1);
        if (target.relicName == "copyJoker")
            relics.ChooseBlueprintJoker(blueprint, resetCopyState: false);

        // The counters already name the new target when the owned relics are refreshed, and the
        // copy is activated only after that.
        relics.RefreshOwnedRelics();
        relics.Runtime.ActivateCopy(relics.BlueprintRelic, RelicContext.Capture());
        RelicDisplayPanel.NotifyTriggered(blueprint);
        return true;
    }

    public bool CanUsePandora([NotNullWhen(true)] RelicInstance? box)
    {
        if (!relics.OwnsEffect(box) || !box.Is("pandoraBox") || box.GetCounter("pandoraUsed") != 0)
            return false;

        var consumed = relics.ConsumableOwner(box);
        // A lambda in a struct cannot use the primary constructor's parameter, so it captures this
        // local instead.
        var owner = relics;
        return PandoraRewards().Where(relic => relic != consumed)
            .Sum(relic => (long)owner.RoomFor(relic)) >= RelicD3135.RewardCount(box);
    }

    /// <param name="box">Without one, the owned box is opened.</param>
    public bool UsePandora(RelicInstance? box = null)
    {
        box ??= relics.GetModularRelic("pandoraBox");
        if (!CanUsePandora(box))
            return false;

        var plan = relics.Exchanges.PlanConsuming(box);
        // The draw applies its own limits and may still refuse. It comes before the box is marked
        // as used, so a refusal costs nothing.
        if (!relics.Exchanges.AssignRandomRewards(plan, PandoraRewards(), RelicD3135.RewardCount(box)))
            return false;

        box.SetCounter("pandoraUsed", 1);
        // The box goes before the rewards arrive. HandOutRewards refreshes the owned relics
        // itself, so no refresh is needed here.
        relics.RemoveOwnedRelic(plan.consumedOwner);
        relics.Exchanges.HandOutRewards(plan);
        RelicSelectionFeedback.PlayPandoraRewards(box.Data, plan.rewards);
        return true;
    }

    public List<RelicDataSO> RecycleBinChoices() => [.. relics.OwnedAssets.Where(relic => relic.relicName != "recycleBin")];

    /// <summary>Destroys a relic for more damage in this wave. The bin itself stays.</summary>
    public bool UseRecycleBin(RelicDataSO target)
    {
        var runData = TempDataManager.instance;
        if (relics.GetEffectRelic("recycleBin") is null || !runData.Exists() || !RecycleBinChoices().Contains(target))
            return false;
        // The removal can still fail, so the damage is raised only once the target is really gone.
        if (!relics.RemoveOwnedRelic(target))
            return false;

        runData.recycleBinDamage++;
        relics.RefreshOwnedRelics();
        return true;
    }

    /// <summary>Starts the trial. The relic is consumed when it ends.</summary>
    public bool UseGodTrial()
    {
        var runData = TempDataManager.instance;
        var trial = relics.GetEffectRelic("godTrial");
        // The run data has room for one trial, so a second relic has to wait until the time of the
        // first has run out.
        if (trial is null || !runData.Exists() || runData.godTrialRemaining > 0 || trial.GetCounter("godUsed") != 0)
            return false;

        trial.SetCounter("godUsed", 1);
        trial.SetCounter("godActive", 1);
        runData.godTrialRemaining = GodTrialSeconds;
        runData.godTrialAsset = trial.Data.Name;
        // Records whether the trial came from the blueprint's copy or the copy joker's; 0 stands
        // for any other source.
        runData.godTrialSource = trial == relics.BlueprintRelic ? RelicManager.GodTrialFromBlueprint
            : trial == relics.CopiedRelic ? RelicManager.GodTrialFromCopyJoker
            : 0;
        return true;
    }

    public List<RelicDataSO> SheepChoices() =>
        [.. relics.OwnedAssets.Where(relic => relic.relicName is not ("cloneSheep" or "greedyPot"))];

    /// <summary>Lends one more copy of a relic for some waves, even beyond the relic's limit.</summary>
    public bool UseCloneSheep(RelicDataSO target)
    {
        var runData = TempDataManager.instance;
        var sheep = relics.GetEffectRelic("cloneSheep");
        // The run data holds a single clone target, so a second clone is refused while one is
        // alive.
        if (sheep is null || sheep.GetCounter("sheepUsed") != 0 || !runData.Exists() || runData.cloneSheepWaves > 0)
            return false;
        // Removing the sheep must remain the last test; any earlier, a refused target would still
        // cost the sheep. A temporary sheep is not removed.
        if (!SheepChoices().Contains(target) || (!sheep.IsTemporary && !relics.RemoveOwnedRelic(sheep.Data)))
            return false;

        sheep.SetCounter("sheepUsed", 1);
        var entry = relics.OwnedEntries.First(owned => owned.relicDataSO == target);
        // The entry and relicDataSOGotList both hold the count and must stay equal. The relic's
        // maxCount is not consulted.
        relics.relicDataSOGotList[target] = ++entry.relicDataSOCount;

        runData.cloneSheepTargetAsset = target.Name;
        // A value of 3 is raised to 5 waves, while 8 stays 8.
        runData.cloneSheepWaves = Math.Max(ShortestCloneWaves, Calc.RoundToInt(sheep.SingleValue));
        // With -1 as the started wave, the end of the wave in which the clone was made does not
        // count.
        runData.cloneSheepStartedWave = runData.cloneSheepSettledWave = -1;
        relics.RefreshOwnedRelics();
        RelicManager.RaiseAcquired(target);
        return true;
    }

    /// <summary>Counts the clone's waves down. Only those that started after it was made count.</summary>
    public void UpdateSheepLifetime(RelicEventType type, int wave)
    {
        if (type is not (RelicEventType.WaveStarted or RelicEventType.WaveCombatCompleted))
            return;

        var runData = TempDataManager.instance;
        if (!runData.Exists() || runData.cloneSheepWaves <= 0)
            return;

        if (type == RelicEventType.WaveStarted)
        {
            runData.cloneSheepStartedWave = wave;
        }
        else if (wave == runData.cloneSheepStartedWave && wave != runData.cloneSheepSettledWave)
        {
            runData.cloneSheepSettledWave = wave;
            if (--runData.cloneSheepWaves == 0)
                TakeBackClone(runData);
        }
    }

    /// <summary>The first copy lost of a cloned relic is the clone.</summary>
    public void ConsumeSheepCopyIfRemoved(RelicDataSO relic)
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists() || runData.cloneSheepWaves <= 0 || runData.cloneSheepTargetAsset != relic.Name)
            return;

        // Ending the lifetime here keeps TakeBackClone from removing a second copy later.
        runData.cloneSheepWaves = 0;
        runData.cloneSheepTargetAsset = null;
    }

    static string TargetKey(RelicDataSO relic) => "blueprintTarget:" + relic.relicName;

    static string VisitedKey(RelicDataSO relic) => "blueprintVisited:" + relic.relicName;

    List<RelicDataSO> PandoraRewards() => relics.Exchanges.CatalogWithRoom(relic => relic.relicName != "pandoraBox");

    void TakeBackClone(TempDataManager runData)
    {
        // The relic is looked up by its saved name, so this must come before the name is cleared.
        var cloned = relics.OwnedAssets.FirstOrDefault(relic => relic.Name == runData.cloneSheepTargetAsset);
        runData.cloneSheepTargetAsset = null;
        if (relics.RemoveOwnedRelic(cloned))
            relics.RefreshOwnedRelics();
    }
}
