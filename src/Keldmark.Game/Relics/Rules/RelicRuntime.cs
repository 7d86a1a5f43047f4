using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>
/// The rules engine. It keeps an instance for each owned relic and the two temporary copies, and indexes their
/// triggers by event. Triggers run in the order of the owned list, then the joker's copy, then the blueprint's.
/// </summary>
public sealed partial class RelicRuntime
{
    /// <summary>A trigger together with the relic for which it runs.</summary>
    public readonly record struct Binding(RelicInstance relic, RelicTriggerData trigger);

    // Indexed by event kind. A rebuild makes new lists, so an event under way finishes with those that it began with.
    readonly List<Binding>?[] bindings = new List<Binding>?[RelicEventTypes.Count];
    readonly Dictionary<RelicDataSO, RelicInstance> instances = [];
    readonly Dictionary<string, RelicInstance> instancesByName = [];
    readonly HashSet<RelicInstance> damageAmplifiers = [];
    float damageAmplification;
    int secondaryDepth;

    /// <summary>The number of distinct owned relics, with or without triggers.</summary>
    public int OwnedRelicTypes { get; private set; }

    /// <summary>The copy joker's copy.</summary>
    public RelicInstance? Copy { get; private set; }

    public RelicInstance? BlueprintCopy { get; private set; }

    public static bool RequiresRicochets(Binding binding) =>
        binding.trigger.conditions?.Exists(condition => condition is RicochetAboveCondition) == true;

    public RelicInstance? GetInstance(RelicDataSO? data) => data is null ? null : instances.GetValueOrDefault(data);

    /// <summary>The owned instance of that name. Copies are not searched.</summary>
    public RelicInstance? GetInstance(string name) => instancesByName.TryGetValue(name, out var relic) ? relic : null;

    public bool HasBindings(RelicEventType type) => bindings[(int)type] is not null;

    /// <summary>Replaces the joker's copy with a fresh one, whose triggers take part from the next rebuild.</summary>
    public void SetCopy(RelicDataSO? data) => Copy = data is null ? null : new RelicInstance(data, 1) { IsTemporary = true };

    public void ResetBlueprintCopy() => BlueprintCopy = null;

    public void Clear()
    {
        Copy = null;
        BlueprintCopy = null;
        secondaryDepth = 0;
        Rebuild(null);
    }

    /// <summary>Follows the owned list. A relic that is still owned keeps its instance and its state.</summary>
    public void Rebuild(List<RelicWithCount>? owned)
    {
        Array.Clear(bindings);
        instancesByName.Clear();
        damageAmplifiers.Clear();
        OwnedRelicTypes = 0;
        damageAmplification = 0;
        if (owned is null)
        {
            instances.Clear();
            return;
        }

        BindOwned(owned);
        Copy?.Update(1, BonusLevels(GetInstance("copyJoker")?.SingleValue ?? 0));
        FollowBlueprintMarks();
        Bind(Copy);
        Bind(BlueprintCopy);

        // Triggers that test the ricochet count must see what the others have added.
        ref var onProjectile = ref bindings[(int)RelicEventType.ProjectileInitialized];
        onProjectile = onProjectile?.OrderBy(RequiresRicochets).ToList();
    }

    /// <summary>The copy joker's value is the number of extra levels that its copy gets.</summary>
    static int BonusLevels(float jokerValue) => Math.Max(0, Calc.RoundToInt(jokerValue));

    static RelicDataSO? MarkedRelic(RelicInstance? blueprint, string mark) =>
        blueprint is null
            ? null
            : RelicManager.AllRelics.FirstOrDefault(data => blueprint.GetCounter(mark + data.relicName) == 1);

    void BindOwned(List<RelicWithCount> owned)
    {
        HashSet<string> names = [];
        HashSet<RelicDataSO> bound = [];
        foreach (var entry in owned)
        {
            if (entry is not { relicDataSO: { } data, relicDataSOCount: > 0 and var count })
                continue;

            names.Add(data.relicName);
            if (data.triggers is not { Count: > 0 } || !bound.Add(data))
                continue;

            if (instances.TryGetValue(data, out var relic))
                relic.Update(count, 0);
            else
                instances[data] = relic = new RelicInstance(data, count);
            instancesByName.TryAdd(data.relicName, relic);
            Bind(relic);
        }

        OwnedRelicTypes = names.Count;
        foreach (var lost in instances.Keys.Except(bound).ToArray())
            instances.Remove(lost);
    }

    void FollowBlueprintMarks()
    {
        var blueprint = GetInstance("blueprint");
        var target = MarkedRelic(blueprint, "blueprintTarget:");
        var bonusLevels = 0;
        if (target?.relicName == "copyJoker")
        {
            bonusLevels = BonusLevels(target.GetValue());
            target = MarkedRelic(blueprint, "blueprintJoker:");
        }

        if (BlueprintCopy?.Data != target)
            BlueprintCopy = target is null ? null : new RelicInstance(target, 1, blueprint) { IsTemporary = true };
        BlueprintCopy?.Update(1, bonusLevels);
    }

    void Bind(RelicInstance? relic)
    {
        if (relic?.Data.triggers is not { } triggers)
            return;

        foreach (var trigger in triggers.OfType<RelicTriggerData>())
        {
            foreach (var amplifier in trigger.effects?.OfType<AmplifyRelicDamageEffect>() ?? [])
                AddAmplifier(relic, amplifier.GetExtra(relic));
            (bindings[(int)trigger.eventType] ??= []).Add(new Binding(relic, trigger));
        }
    }

    /// <summary>Of the owned amplifiers only the strongest counts; a copy comes on top of it.</summary>
    void AddAmplifier(RelicInstance relic, float extra)
    {
        damageAmplification = relic.IsTemporary ? damageAmplification + extra : MathF.Max(damageAmplification, extra);
        if (extra > 0)
            damageAmplifiers.Add(relic);
    }
}
