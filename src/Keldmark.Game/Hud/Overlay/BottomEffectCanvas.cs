namespace Keldmark4.Hud;

/// <summary>The overlay that lies under the HUD and holds the monsters' life bars.</summary>
public sealed class BottomEffectCanvas : Component
{
    public static BottomEffectCanvas instance = null!;

    public SceneObject monsterLifeSliderPanel = null!;

    public static BottomEffectCanvas Build(SceneObject parent)
    {
        var root = parent.AddChild("bottomEffectCanvas").Stretch();
        root.Add(new UiCanvas { SortOrder = HudOrder.MonsterBarsCanvas, TakesPointer = false });
        return root.Add(new BottomEffectCanvas { monsterLifeSliderPanel = root.AddChild("monsterLifeSliderPanel").Stretch() });
    }

    protected override void OnCreate() => instance = this;
}
