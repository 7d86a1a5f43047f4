namespace Keldmark4.Hud;

/// <summary>The title screen's list of round rewards.</summary>
public sealed class GameRoundPanel : Component
{
    public static GameRoundPanel Build(SceneObject parent) => parent.AddChild("gameRoundPanel").Stretch().Inactive().Add<GameRoundPanel>(); // PENDING
}
