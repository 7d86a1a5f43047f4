namespace Keldmark4.Hud;

/// <summary>The card that explains a relic beside its cell.</summary>
public sealed class RelicDetailPopup : Component
{
    public void Bind(UiText title, UiText body) { } // PENDING

    public void Show(string heading, string description, Vector2 point, bool animate, Action? onDismiss) { } // PENDING

    public void Hide() { } // PENDING
}
