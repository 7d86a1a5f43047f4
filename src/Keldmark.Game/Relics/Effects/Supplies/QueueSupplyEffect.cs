/*
 * Turns one trigger into a number of to-do events of a single kind on the game manager, then
 * announces them for the few relics that have a message of their own. The count is settled first,
 * and zero or less ends the effect with neither event nor message.
 */
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>Queues extra supply choices.</summary>
public sealed class QueueSupplyEffect : RelicEffect
{
    public ToDoEventType supplyType = ToDoEventType.relicChoose;
    public bool repeatReceivedType;
    public bool useRelicCount;

    public override void Execute(ref RelicContext context, RelicInstance relic)
    {
        // The cast drops the fraction: a total of 2.9 queues two supplies, and 0.9 queues none.
        var count = useRelicCount ? (int)relic.TotalValue : 1;
        if (count <= 0)
            return;

        // The lucky star overrides both settings; supplyType counts only when the kind is not
        // taken from the event.
        var kind = relic.Is("luckyStar") ? ToDoEventType.relicChooseDirect : repeatReceivedType ? context.supplyType : supplyType;
        for (var i = 0; i < count; i++)
            GameManager.instance.AddToDoEvent(kind);
        Announce(relic, count, context.hitPosition);
    }

    static void Announce(RelicInstance relic, int count, Vector2 position)
    {
        // A relic without a case here queues its supplies silently.
        switch (relic.Data.relicName)
        {
            case "treasureSeeker":
                CombatRelicVisual.Play(position, CombatRelicVisual.Style.Treasure);
                Show(Bilingual.Pick("挖出额外补给！", "BONUS SUPPLY DISCOVERED!"), Palette.Relics.TreasureAccent);
                break;
            case "luckyStar":
                Show(Bilingual.Pick("立即获得额外遗物补给 ×", "BONUS RELIC SUPPLY READY ×") + count, Palette.Relics.StarAccent);
                break;
            case "delayMachine":
                Show(Bilingual.Pick("额外补给已加入队列 ×", "EXTRA SUPPLY QUEUED ×") + count, Palette.Relics.DelayAccent);
                break;
        }

        void Show(string message, Color accent) => RelicSelectionFeedback.PlayTriggered(relic, message, accent, $"+{count}");
    }
}
