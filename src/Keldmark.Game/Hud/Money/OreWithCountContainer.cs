/*
 * Shows one ore entry as an icon and a number. A cell fresh from the template has no icon and an
 * empty text, so SetOreWithCount has to follow; calling ShowContainer without an entry throws.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>The icon-and-count cell of a trade offer.</summary>
public sealed class OreWithCountContainer : Component
{
    const string TemplatePath = "Prefab/ui/stuff/oreWithCountContainer";
    const float IconSize = 100;

    public OreWithCount oreWithCount = null!;
    public UiImage oreIconImage = null!;
    public UiText countText = null!;

    public static OreWithCountContainer NewOreWithCountContainer() => Templates.Spawn<OreWithCountContainer>(TemplatePath);

    public void SetOreWithCount(OreWithCount entry)
    {
        oreWithCount = entry;
        ShowContainer();
    }

    public void ShowContainer()
    {
        oreIconImage.Sprite = oreWithCount.oreDataSO.oreIcon;
        GameEngine.FixImageWithSize(oreIconImage, IconSize);
        // The number is written in full and independent of the system's language: 12500 reads
        // 12500.
        countText.Text = oreWithCount.oreCount.ToString(CultureInfo.InvariantCulture);
        // Undoes any scale that the cell was given before this redraw.
        Owner.SetScale(1);
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("oreWithCountContainer").Place(0, 0, 230, 116);
        root.AddImage(ReportUITheme.Inset);
        // In a cell 230 wide the icon spans -107 to -7 and the text 1 to 107, which leaves 8 at
        // both edges and between them.
        var icon = root.AddChild("icon").Place(-57, 0, IconSize, IconSize).AddIcon(null);
        var count = root.AddChild("countText").Place(54, 0, 106, 56).AddText("", 42, ReportUITheme.Ink, bold: true);
        count.Wrap = false;
        root.Add(new OreWithCountContainer { oreIconImage = icon, countText = count.BestFit(18) });
        return root;
    }
}
