namespace Keldmark4.Hud;

/// <summary>A short floating message.</summary>
public sealed class EventTextEffect : Component
{
    public static EventTextEffect NewEventTextEffect() => new SceneObject("eventTextEffect").Add<EventTextEffect>(); // PENDING

    public void ShowText(string text) { } // PENDING
}
