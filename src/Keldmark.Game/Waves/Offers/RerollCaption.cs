using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>Says in the player's language what a reroll button does, as its count offers the ad only in Chinese.</summary>
public sealed class RerollCaption : Component
{
    public UiText label = null!;
    public UiText count = null!;

    protected override void OnLateFrame() =>
        label.Text =
            LocalizationManager.Instance.Get(count.Text == SupplyPanelParts.AdRerollCaption ? "supplyAdReroll" : "supplyReroll");
}
