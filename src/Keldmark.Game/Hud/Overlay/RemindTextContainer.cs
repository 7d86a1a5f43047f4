namespace Keldmark4.Hud;

/// <summary>A small hint label.</summary>
public sealed class RemindTextContainer : Component
{
    public static RemindTextContainer NewRemindTextContainer() => new SceneObject("remindTextContainer").Add<RemindTextContainer>(); // PENDING

    public void ShowText(string text) { } // PENDING
}
