using Keldmark4.Lab;

namespace Keldmark4.Relics;

/// <summary>
/// The synchronous bus on which relics react to the game. When <c>Raise</c> returns, every relic has acted and its
/// results stand in the record; see <see cref="RelicContext"/> for the calling pattern.
/// </summary>
public static class GameEvents
{
    public delegate void RelicEventHandler(RelicEventType type, ref RelicContext context);

    /// <summary>Outlives scene reloads. In play, the relic manager is the only subscriber.</summary>
    public static event RelicEventHandler? OnRelicEvent;

    public static void Raise(RelicEventType type, ref RelicContext context)
    {
        context.eventType = type;
        OnRelicEvent?.Invoke(type, ref context);
        BaseRetrofit.OnEvent(type, ref context);
    }

    /// <summary>Raises an event that has neither inputs nor results.</summary>
    public static void Raise(RelicEventType type)
    {
        var context = RelicContext.Capture();
        Raise(type, ref context);
    }

    /// <summary>False when raising the event would change nothing, so that hot code need not build its record.</summary>
    public static bool IsHeard(RelicEventType type) => OnRelicEvent switch
    {
        null => false,
        { HasSingleTarget: true, Target: RelicManager manager } => manager.Handles(type),
        _ => true,
    };

    [BeforeFirstScene]
    public static void Reset() => OnRelicEvent = null;
}
