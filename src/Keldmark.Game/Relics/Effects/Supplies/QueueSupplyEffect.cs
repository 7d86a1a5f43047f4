using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>Queues extra supply choices.</summary>
public sealed class QueueSupplyEffect : RelicEffect
{
    public ToDoEventType supplyType = ToDoEventType.relicChoose;
    public bool repeatReceivedType;
    public bool useRelicCount;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // PENDING
    }
}
