namespace Keldmark4.Hud;

/// <summary>The overlay above the battle HUD.</summary>
public sealed class EffectCanvas : Component
{
    public static EffectCanvas instance = null!;
    public SceneObject effectPanel = null!;
    public SceneObject coinFlyEffectRoot = null!;

    public CoinFlyEffect? SpawnCoinFlyEffect(Vector2 pos) => null; // PENDING

    public void ShowRelicDetail(RelicDisplayContainer owner) { } // PENDING

    public void HideRelicDetail(RelicDisplayContainer owner) { } // PENDING

    public void ShowDetail(string title, string desc, Vector2 pos) { } // PENDING

    public void HideDetail() { } // PENDING

    public void HideMonsterLifeSliders() { } // PENDING

    public void ShowMonsterLifeSliders() { } // PENDING

    public void ClearMonsterLifeSliders() { } // PENDING

    protected override void OnCreate() => instance = this;
}
