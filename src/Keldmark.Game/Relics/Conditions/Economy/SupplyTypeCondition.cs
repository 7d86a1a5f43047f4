/*
 * Compares the event's supply type with the configured one, which is relicChoose unless the asset
 * sets another.
 */
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>Passes for one kind of supply.</summary>
public sealed class SupplyTypeCondition : RelicCondition
{
    public ToDoEventType supplyType = ToDoEventType.relicChoose;

    public override bool Check(in RelicContext context, RelicInstance relic) => context.supplyType == supplyType;
}
