namespace Keldmark4.Hud;

/// <summary>The victory screen.</summary>
public sealed class GameWinPanel : Component
{
    public void ConfirmButtonClick() { } // PENDING
}
