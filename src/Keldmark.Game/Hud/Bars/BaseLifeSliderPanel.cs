using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>Holds the base's life bar and keeps it floating above the base's sprites.</summary>
public sealed class BaseLifeSliderPanel : Component
{
    public static BaseLifeSliderPanel instance = null!;

    public UiSlider lifeSlider = null!;
    public UiText valueText = null!;

    /// <summary>Canvas units between the top of the base and the panel.</summary>
    public float baseGap = 30;

    readonly List<SpriteVisual> baseRenderers = [];

    // Late, so that the base and the camera have moved by the time the bar is placed.
    protected override int ExecutionOrder => 1000;

    public static BaseLifeSliderPanel Build(SceneObject parent)
    {
        var root = parent.AddChild("baseLifeSliderPanel").Place(0, 0, 200, 26);
        root.Add<UiGroup>().BlocksPointer = false;
        var panel = root.Add<BaseLifeSliderPanel>();
        panel.lifeSlider = root.AddChild("lifeSlider").Stretch().AddBar(Color.Clear, Color.Clear, value: 1);
        panel.valueText = root.AddChild("valueText").Stretch().AddText("", 18, Color.White);
        return panel;
    }

    public void UpdateSlider(float percent) => lifeSlider.Value = percent;

    /// <summary>The segments tell the life, so the figures stay hidden whatever the text.</summary>
    public void ShowValueText(string text) => HideValueText();

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        PolishedHudBar.Apply(lifeSlider, text: null, isHealth: true);
        HideValueText();
    }

    protected override void OnLateFrame()
    {
        var camera = MainCam.instance.Exists() ? MainCam.instance.thisCamera : Camera.Main;
        if (!TheBase.instance.Exists() || !camera.Exists() || Owner.Parent is not { } parent)
            return;

        var top = parent.WorldToLocal(camera.WorldToScreen(TopOf(TheBase.instance)));
        Owner.LocalPosition = top + new Vector2(0, baseGap);
    }

    void HideValueText() => valueText.Owner.SetActive(false);

    Vector2 TopOf(TheBase home)
    {
        baseRenderers.Clear();
        home.baseSpriteRenderer.OrNull()?.Owner.CollectBelow(baseRenderers);

        Rect? joined = null;
        foreach (var sprite in baseRenderers)
        {
            if (sprite.Enabled && sprite.Sprite is not null)
                joined = joined?.Union(sprite.Bounds) ?? sprite.Bounds;
        }

        // A rolling base is drawn a little behind where it stands.
        var drawLag = home.Owner.DrawPosition - home.Position;
        return drawLag + (joined is { } box ? new(box.Center.X, box.Top) : home.Position);
    }
}
