/*
 * Reacts to relic events while the component is enabled, and pays out queued relic gains late in
 * the frame. ProcessRelicEvent takes the context by reference, so what ProcessD2125 multiplies
 * here is what the engine then works with. The state of the god trial and the recycle bin lives in
 * TempDataManager, not in this class. Handles answers from that same state, so a rule added to
 * ProcessD2125 needs its case there too.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

// Every event passes the rules that are not data (god trial, recycle bin, clone sheep, the two copiers), then the engine.
public sealed partial class RelicManager
{
    // The values of the per-run data's godTrialSource; any other stands for the owned relic.
    internal const int GodTrialFromBlueprint = 1;
    internal const int GodTrialFromCopyJoker = 2;

    const float GodTrialFactor = 2;

    /// <summary>Whether an event of this kind could change anything just now.</summary>
    public bool Handles(RelicEventType type)
    {
        // A rule bound in the engine is reason enough; the switch below speaks for the hard-coded
        // rules.
        if (modularRuntime.HasBindings(type))
            return true;

        var runData = TempDataManager.instance;
        return type switch
        {
            RelicEventType.GameplayTick or RelicEventType.WaveStarted or RelicEventType.WaveCombatCompleted => true,
            RelicEventType.CalculateAttackSpeed or RelicEventType.ProjectileInitialized =>
                runData.Exists() && runData.godTrialRemaining > 0,
            RelicEventType.BeforeWeaponDamage =>
                runData.Exists() && (runData.godTrialRemaining > 0 || runData.recycleBinDamage != 0),
            _ => false,
        };
    }

    protected override void OnEnable()
    {
        // Must stay paired with the removal in OnDisable: subscribed twice, the trial's factor of
        // 2 on attack speed would become 4.
        GameEvents.OnRelicEvent += ProcessRelicEvent;
        RebuildModularRelics();
    }

    protected override void OnDisable() => GameEvents.OnRelicEvent -= ProcessRelicEvent;

    protected override void OnLateFrame()
    {
        RelicD2630.FlushLotteryRewards();
        FlushDreamRewards();
        FlushHatchingEggs();
        // RemoveOwnedRelic queues revivals, so a relic lost in the flushes above can return in
        // this same frame.
        FlushRevivals();
    }

    void ProcessRelicEvent(RelicEventType type, ref RelicContext context)
    {
        ProcessD2125(type, ref context);
        UpdateSheepLifetime(type, context.waveIndex);
        if (type == RelicEventType.WaveStarted)
        {
            RenewBlueprintJoker(context);
            RenewJokerCopy(context);
        }

        // Comes after the renewals, so that at a wave's start the engine already holds the new
        // copies.
        modularRuntime.Process(type, ref context);
    }

    /// <summary>The god trial and the recycle bin.</summary>
    void ProcessD2125(RelicEventType type, ref RelicContext context)
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists())
            return;

        var trialRuns = runData.godTrialRemaining > 0;
        switch (type)
        {
            case RelicEventType.GameplayTick when trialRuns:
                // A negative deltaTime counts as 0 and cannot lengthen the trial. With 0.02 left
                // and a step of 0.05 the rest becomes 0, which ends the trial; later ticks fail
                // the trialRuns guard.
                runData.godTrialRemaining = MathF.Max(0, runData.godTrialRemaining - MathF.Max(0, context.deltaTime));
                if (runData.godTrialRemaining <= 0)
                    EndGodTrial(runData);
                break;
            case RelicEventType.WaveCombatCompleted:
                runData.recycleBinDamage = 0;
                break;
            case RelicEventType.CalculateAttackSpeed when trialRuns:
                context.attackSpeed *= GodTrialFactor;
                break;
            case RelicEventType.ProjectileInitialized when trialRuns:
                // Adding 1 before the clamp makes the hit certain: 0.3 becomes 1.3, then 1.
                context.critChance = Calc.Clamp01(context.critChance + 1);
                break;
            case RelicEventType.BeforeWeaponDamage:
                // Has no trial guard because the bin works alone too. A running trial and a bin
                // value of 0.5 give 2 * 1.5 = 3 times the damage.
                context.damage *= (trialRuns ? GodTrialFactor : 1) * (1 + runData.recycleBinDamage);
                break;
        }
    }

    void EndGodTrial(TempDataManager runData)
    {
        var trial = runData.godTrialSource switch
        {
            GodTrialFromBlueprint => BlueprintRelic,
            GodTrialFromCopyJoker => CopiedRelic,
            _ => GetModularRelic("godTrial"),
        };
        // The saved name and the godActive mark must both match, so a copy replaced during the
        // trial does not cost its successor anything. A temporary copy just loses the mark, while
        // an owned relic loses one copy.
        if (trial is not null && trial.Data.Name == runData.godTrialAsset && trial.GetCounter("godActive") == 1)
        {
            trial.SetCounter("godActive", 0);
            if (!trial.IsTemporary && RemoveOwnedRelic(trial.Data))
                RefreshOwnedRelics();
        }

        runData.godTrialAsset = null;
    }

    /// <summary>
    /// Without a blueprint the counter is null, which differs from 1, so the method returns. The
    /// wave is claimed last, after the blueprint is known to target the copy joker.
    /// </summary>
    void RenewBlueprintJoker(in RelicContext context)
    {
        var blueprint = GetModularRelic("blueprint");
        if (blueprint?.GetCounter("blueprintTarget:copyJoker") != 1
            || !blueprint.ClaimWave("blueprintJokerWave", context.waveIndex))
            return;

        ChooseBlueprintJoker(blueprint, resetCopyState: true);
        // ChooseBlueprintJoker merely marks a target; this rebuild makes the copy that is
        // activated next.
        RefreshOwnedRelics();
        modularRuntime.ActivateCopy(BlueprintRelic, context);
    }

    void RenewJokerCopy(in RelicContext context)
    {
        var joker = GetModularRelic("copyJoker");
        if (joker is null || !joker.ClaimWave("copiedWave", context.waveIndex))
            return;

        // With nothing to copy this sets null, which ends the former copy, and the notice and text
        // below are left out.
        modularRuntime.SetCopy(PickRelicToCopy());
        RebuildModularRelics();
        modularRuntime.ActivateCopy(context);
        if (CopiedRelic is not null)
            RelicDisplayPanel.NotifyTriggered(joker);

        RefreshMirror();
        ReloadWeaponsAndBase();

        var texts = LocalizationManager.Instance;
        if (CurrentCopiedRelicName is { } copied && TheBase.instance.Exists())
            TextEffect.SpawnText($"{texts.Get("copyJoker")} · {texts.Get(copied)}", TheBase.instance.Position);
    }

    /// <summary>Marks the relic that the blueprint copies through the copy joker. The next rebuild makes the copy.</summary>
    internal void ChooseBlueprintJoker(RelicInstance blueprint, bool resetCopyState)
    {
        // The old copy and its marks go before a new target is marked, so two targets do not stand
        // side by side. Without candidates no mark is set.
        modularRuntime.ResetBlueprintCopy();
        blueprint.ResetCounters("blueprintJoker");
        if (resetCopyState)
        {
            blueprint.ResetCounters(RelicInstance.BlueprintCopyFamily);
            blueprint.ResetTimers(RelicInstance.BlueprintCopyFamily);
        }

        if (PickRelicToCopy() is { } target)
            blueprint.SetCounter("blueprintJoker:" + target.relicName, 1);
    }

    /// <summary>
    /// Draws from the list entries, so a stack of five is one candidate like a single relic. The
    /// two copiers are left out, and owning nothing else gives null.
    /// </summary>
    RelicDataSO? PickRelicToCopy()
    {
        var candidates = OwnedEntries.Select(entry => entry.relicDataSO)
            .Where(relic => relic.relicName is not ("copyJoker" or "blueprint"))
            .ToList();
        return candidates.Count == 0 ? null : Rng.Pick(candidates);
    }
}
