/*
 * Builds the card template and fills its clones. The panel clones the template for each device,
 * passes the device to SetMiningDeviceDataSO and then activates the clone. A click hands the card
 * back to the panel, which reads the device from it.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>One card of the mining device choice.</summary>
public sealed class MiningDeviceChooseContainer : ContainerBase
{
    const float IconSize = 200;

    public MiningDeviceDataSO? miningDeviceDataSO;
    public UiText titleText = null!;
    public UiText descText = null!;
    public UiImage iconImage = null!;

    public static MiningDeviceChooseContainer Build(SceneObject row)
    {
        // The template stays inactive so that the row does not show it as an empty card.
        var root = row.AddChild("miningDeviceCard").Place(0, 0, 420, 560).Inactive();
        root.AddImage(ReportUITheme.Surface, catchesPointer: true);
        RelicRarityOutline.Create(root, ReportUITheme.Accent);
        root.AddChild("iconGlow").Place(0, 140, 340, 280)
            .AddImage(ReportUITheme.Accent.WithAlpha(0.25f), Content.Art("ui/softGlow"));
        // The initialiser runs before Add, so the icon and both texts are set by the time the
        // component joins the card.
        return root.Add(new MiningDeviceChooseContainer
        {
            iconImage = root.AddChild("icon").Place(0, 140, IconSize, IconSize).AddIcon(null),
            titleText = root.AddChild("titleText").Place(0, -4, 372, 56).AddText("", 36, ReportUITheme.Heading, bold: true)
                .BestFit(20),
            descText = root.AddChild("descText").Place(0, -148, 372, 220).AddText("", 24, ReportUITheme.Ink, Anchor.Top)
                .BestFit(16),
        });
    }

    public void SetMiningDeviceDataSO(MiningDeviceDataSO device)
    {
        miningDeviceDataSO = device;
        titleText.Text = device.deviceNameCH;
        descText.Text = device.deviceDesc;
        iconImage.Sprite = device.deviceIcon;
        // Follows the sprite assignment, so that the fitting works on the new picture.
        GameEngine.FixImageWithSize(iconImage, IconSize);
    }

    public override void OnClickDown() => MiningDeviceChoosePanel.instance.ChooseContainer(this);
}
