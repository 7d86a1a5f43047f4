using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>Announces the planets that a victory unlocks.</summary>
public sealed class UnlockNewStuffPanel : PanelBase
{
    public static UnlockNewStuffPanel instance = null!;

    public static UnlockNewStuffPanel NewUnlockNewStuffPanel() => instance = new SceneObject("notices").Add<UnlockNewStuffPanel>(); // PENDING

    public void AddLevelDataSO(LevelDataSO planet) { } // PENDING
}
