using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Relics;

/// <summary>Relics made in code, so that a test of a rule does not depend on how the real relics are tuned.</summary>
static class TestRelics
{
    public delegate void Change(ref RelicContext context, RelicInstance relic);

    public static RelicManager Manager => RelicManager.instance;

    /// <summary>A relic whose value rises by 1 with each level. Without triggers it
    /// gets an empty one, and so an instance.</summary>
    public static RelicDataSO Relic(string name, float value = 1, params RelicTriggerData[] triggers) => new()
    {
        Name = "test " + name,
        relicName = name,
        valueList = [value, value + 1],
        maxLevel = 10,
        maxCount = 9,
        triggers = triggers.Length > 0 ? [.. triggers] : [On(RelicEventType.RelicAcquired)],
    };

    public static RelicTriggerData On(RelicEventType type, params RelicEffect?[] effects) =>
        new() { eventType = type, effects = [.. effects] };

    public static RelicTriggerData When(this RelicTriggerData trigger, params RelicCondition?[] conditions)
    {
        trigger.conditions = [.. conditions];
        return trigger;
    }

    public static RelicEffect Do(Change change) => new CodedEffect(change);

    /// <summary>Adds the relic to the catalog, after all real ones.</summary>
    public static RelicDataSO Listed(this RelicDataSO relic)
    {
        Content.Override("RelicDataSOs/zz/" + relic.Name, relic);
        return relic;
    }

    /// <summary>Gains exactly that many copies and returns the owned instance.</summary>
    public static RelicInstance Gain(RelicDataSO relic, int copies = 1)
    {
        for (var i = 0; i < copies; i++)
            Manager.GrantReward(relic);
        return Manager.GetModularRelic(relic)!;
    }

    public static RelicContext Raise(RelicEventType type, RelicContext context = default)
    {
        GameEvents.Raise(type, ref context);
        return context;
    }

    /// <summary>Raises the start and the end of a wave's combat without fighting it.</summary>
    public static void PassWave(int wave, bool baseDamaged = false)
    {
        Raise(RelicEventType.WaveStarted, new() { waveIndex = wave });
        if (baseDamaged)
            Raise(RelicEventType.BaseDamageApplied, new() { waveIndex = wave, damage = 1 });
        Raise(RelicEventType.WaveCombatCompleted, new() { waveIndex = wave, baseDamagedThisWave = baseDamaged });
    }

    sealed class CodedEffect(Change change) : RelicEffect
    {
        public override void Execute(ref RelicContext context, RelicInstance relic) => change(ref context, relic);
    }
}
