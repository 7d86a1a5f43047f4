namespace Keldmark4.Hud;

/// <summary>The overlay that holds the monsters' life bars: under the HUD, and in the world under its floating texts.</summary>
public sealed class BottomEffectCanvas : Component
{
    public static BottomEffectCanvas instance = null!;

    public SceneObject monsterLifeSliderPanel = null!;

    /// <summary>Life bars whose monsters are gone, hidden under the panel until another monster is hurt.</summary>
    internal readonly Stack<MonsterLifeSlider> idleLifeBars = new();

    public static BottomEffectCanvas Build(SceneObject parent)
    {
        var root = parent.AddChild("bottomEffectCanvas").Stretch();
        root.Add(new UiCanvas { UnderWorldOrder = HudOrder.MonsterBarsUnderWorldOrder, TakesPointer = false });
        var panel = root.AddChild("monsterLifeSliderPanel").Stretch();

        // A wave holds thousands of bars, each a single object with a single graphic.
        panel.Add<UiLeafList>();
        return root.Add(new BottomEffectCanvas { monsterLifeSliderPanel = panel });
    }

    protected override void OnCreate() => instance = this;
}
