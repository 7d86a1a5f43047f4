/*
 * Counts events in the relic's own counters and passes on the one that fills the interval, then
 * starts again from zero. Check turns away events that lack a required subject, builds the
 * counter's key, and stores the new count, so each accepted call advances it.
 */
namespace Keldmark4.Relics;

/// <summary>Passes on every n-th occurrence of its event; if asked, counted apart for each upgrade, weapon or target.</summary>
public sealed class EveryNthCondition : RelicCondition
{
    public RelicValue interval = new() { source = RelicValueSource.IntervalPerStack };
    public string counterKey = "period";
    public bool perUpgrade;
    public bool perWeapon;
    public bool perTarget;

    public string GetKey(in RelicContext context)
    {
        var key = counterKey;
        if (perTarget)
            key = RelicKeys.ForTarget(key, context);
        if (perWeapon)
            key = RelicKeys.For(key, context.weaponId);
        return perUpgrade ? $"{key}:{context.upgradeName}" : key;
    }

    /// <summary>
    /// Rounds up and stays at 1 or more: 2.1 means every third event, and 0 means every event.
    /// </summary>
    public int GetInterval(in RelicContext context, RelicInstance relic) =>
        Math.Max(1, Calc.CeilToInt(interval.Evaluate(context, relic)));

    public override bool Check(in RelicContext context, RelicInstance relic)
    {
        if (LacksSubject(context))
            return false;

        var key = GetKey(context);
        // With an interval of 3 the stored count goes 1, 2, 0, and the third call passes.
        var count = relic.GetCounter(key) + 1;
        var due = count >= GetInterval(context, relic);
        relic.SetCounter(key, due ? 0 : count);
        return due;
    }

    bool LacksSubject(in RelicContext context) =>
        (perUpgrade && string.IsNullOrEmpty(context.upgradeName))
        || (perWeapon && context.weaponId == 0)
        || (perTarget && context.targetId == 0);
}
