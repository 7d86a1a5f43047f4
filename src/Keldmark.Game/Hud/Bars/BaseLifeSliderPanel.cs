namespace Keldmark4.Hud;

/// <summary>The life bar above the base.</summary>
public sealed class BaseLifeSliderPanel : Component
{
    public static BaseLifeSliderPanel instance = null!;

    public void UpdateSlider(float percent) { } // PENDING

    public void ShowValueText(string text) { } // PENDING

    protected override void OnCreate() => instance = this;
}
