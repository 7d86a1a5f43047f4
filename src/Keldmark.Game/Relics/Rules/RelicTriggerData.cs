namespace Keldmark4.Relics;

/// <summary>One rule of a relic: on an event, when all conditions pass, the effects run in order.</summary>
public sealed class RelicTriggerData
{
    public RelicEventType eventType;
    public List<RelicCondition?> conditions = [];
    public List<RelicEffect?> effects = [];
}
