/*
 * Dispatches an event to the triggers that Rebuild has bound to it, in their bound order. Process
 * checks a trigger's conditions and hands it to RunTrigger, which sends the effects one by one
 * through RunEffect, where changes are detected and gains in weapon damage amplified. When an
 * effect counts as an activation, TellPartners calls Process again with AfterRelicTriggered, and
 * secondaryDepth keeps that round from starting another. ActivateCopy stands apart: after the
 * conditions it executes the effects directly, with none of these steps.
 */
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

// Running events. This is on the path of every hit, so nothing here allocates.
public sealed partial class RelicRuntime
{
    /// <summary>Runs the triggers of an event. Effects may raise further events, which complete inside them.</summary>
    public void Process(RelicEventType type, ref RelicContext context)
    {
        if (bindings[(int)type] is not { } listeners)
            return;

        context.eventType = type;
        context.ownedRelicTypes = OwnedRelicTypes;
        foreach (var binding in listeners)
        {
            // Checked just before the trigger's own turn, so the conditions see what earlier
            // triggers have written to the record. Rebuild relies on this when it puts ricochet
            // tests last.
            if (ConditionsPass(binding.trigger, context, binding.relic) && binding.trigger.effects is not null)
                RunTrigger(binding, type, ref context);
        }
    }

    public void ActivateCopy(in RelicContext context) => ActivateCopy(Copy, context);

    /// <summary>Lets a copy made in mid-run do what its relic does when it is gained, without any feedback.</summary>
    public void ActivateCopy(RelicInstance? copy, in RelicContext context)
    {
        if (copy?.Data.triggers is not { } triggers)
            return;

        // Effects write to this copy, so the caller's record keeps its values. The triggers come
        // from the relic's data rather than the bindings, so no rebuild is needed first.
        var acquisition = context;
        acquisition.eventType = RelicEventType.RelicAcquired;
        acquisition.acquiredRelic = copy.Data;
        foreach (var trigger in triggers)
        {
            if (trigger?.eventType != RelicEventType.RelicAcquired || !ConditionsPass(trigger, acquisition, copy))
                continue;

            foreach (var effect in trigger.effects ?? [])
                effect?.Execute(ref acquisition, copy);
        }
    }

    static bool ConditionsPass(RelicTriggerData trigger, in RelicContext context, RelicInstance relic)
    {
        if (trigger.conditions is null)
            return true;

        foreach (var condition in trigger.conditions)
        {
            // A missing condition blocks the trigger, whereas a missing list or an empty one lets
            // it pass.
            if (condition is null || !condition.Check(context, relic))
                return false;
        }

        return true;
    }

    void RunTrigger(Binding binding, RelicEventType type, ref RelicContext context)
    {
        var (relic, trigger) = binding;
        if (type != RelicEventType.AfterRelicTriggered)
            RelicWaveTelemetry.Response(relic, type);

        var changed = false;
        var wakesPartners = false;
        foreach (var effect in trigger.effects)
        {
            if (effect is null)
                continue;

            // Must be asked before the effect runs, which may use up what the answer depends on: a
            // gold scraping effect is judged by the scrapedWaves counter that it writes.
            var isActivation = RelicSynergy.IsActivation(effect, type, context, relic);
            wakesPartners |= isActivation && secondaryDepth == 0 && HasBindings(RelicEventType.AfterRelicTriggered);
            // RunEffect has to stay on the left of ||, or an activation would skip the effect
            // itself.
            changed |= RunEffect(effect, relic, ref context) || isActivation;
        }

        if (changed)
            RelicDisplayPanel.NotifyTriggered(relic);
        // Told once per trigger, after its last effect, so partners see the finished record.
        if (wakesPartners && secondaryDepth == 0)
            TellPartners(binding, type, context);
    }

    /// <summary>True when the effect changed the record or the relic's state.</summary>
    bool RunEffect(RelicEffect effect, RelicInstance relic, ref RelicContext context)
    {
        var before = new RelicResults(context);
        var stateBefore = RelicSynergy.FeedbackState(effect, relic, context);
        effect.Execute(ref context, relic);
        var changed = RelicSynergy.FeedbackChanged(before, context)
            || RelicSynergy.FeedbackState(effect, relic, context) != stateBefore;

        // Comes after the comparison, which therefore judges the effect's own work alone.
        if (damageAmplification > 0 && RelicSynergy.ModifiesWeaponDamage(effect))
            Amplify(before, ref context);
        return changed;
    }

    void Amplify(in RelicResults before, ref RelicContext context)
    {
        var rose = Amplify(before.damage, ref context.damage);
        rose |= Amplify(before.hitMultiplier, ref context.hitMultiplier);
        rose |= Amplify(before.critMultiplier, ref context.critMultiplier);
        if (!rose)
            return;

        // Includes a weaker owned amplifier whose extra was positive but did not add to the
        // strength used.
        foreach (var amplifier in damageAmplifiers)
            RelicDisplayPanel.NotifyTriggered(amplifier);
    }

    bool Amplify(float before, ref float value)
    {
        // Only a rise is amplified: with an amplification of 0.5, 10 raised to 14 becomes 14 + 0.5
        // * 4 = 16, while 10 lowered to 8 stays 8.
        var rose = value > before;
        if (rose)
            value += damageAmplification * (value - before);
        return rose;
    }

    /// <summary>Partners work on a copy of the record, and their own reactions wake nobody.</summary>
    void TellPartners(Binding source, RelicEventType type, RelicContext context)
    {
        context.sourceRelic = source.relic;
        context.sourceTrigger = source.trigger;
        context.sourceEvent = type;
        secondaryDepth++;
        try
        {
            Process(RelicEventType.AfterRelicTriggered, ref context);
        }
        finally
        {
            // Restored even when an effect throws; otherwise the depth would stay above zero and
            // partners would not be woken again until Clear.
            secondaryDepth--;
        }
    }
}
