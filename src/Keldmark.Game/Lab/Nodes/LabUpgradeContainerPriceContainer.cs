/*
 * Shows one amount in a given colour on a plate, or hides both; the card that owns it decides
 * which at each redraw.
 */
namespace Keldmark4.Lab;

/// <summary>The price tag under a node.</summary>
public sealed class LabUpgradeContainerPriceContainer : Component
{
    public const string TemplatePath = "Prefab/ui/labUpgradeContainerPrice";

    public UiText priceText = null!;
    public SceneObject plate = null!;

    public static LabUpgradeContainerPriceContainer NewLabUpgradeContainerPriceContainer() =>
        Templates.Spawn<LabUpgradeContainerPriceContainer>(TemplatePath);

    public void ShowText(string text, Color color)
    {
        priceText.Text = text;
        priceText.Color = color;
        SetVisible(true);
    }

    public void HideText() => SetVisible(false);

    /// <summary>
    /// Text and plate are siblings, so both have to be switched for the tag to vanish.
    /// </summary>
    void SetVisible(bool visible)
    {
        priceText.Owner.SetActive(visible);
        plate.SetActive(visible);
    }
}
