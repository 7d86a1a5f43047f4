/*
 * Shows an ore's icon and count, and can be fed in two ways. MoneyPanel sets the ore with
 * SetOreDataSO and then the figure with ShowCount, while SetOreWithCount takes an entry that holds
 * both. ShowContainer redraws from whatever is set.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>A row with one ore's icon and count.</summary>
public sealed class OreCountContainer : Component
{
    const float IconSize = 60;

    public static readonly Vector2 RowSize = new(246, 78);

    public OreDataSO? oreDataSO;
    public UiImage iconImage = null!;
    public UiText countText = null!;
    public OreWithCount? oreWithCount;

    /// <summary>A row of <see cref="RowSize"/>. It may be made narrower: the count takes the room that the icon leaves.</summary>
    public static OreCountContainer Build(SceneObject parent)
    {
        var root = parent.AddChild("oreCountContainer").Place(Vector2.Zero, RowSize);
        var icon = root.AddChild("icon").Pin(Anchor.Left, Anchor.Center).Place(38, 0, IconSize, IconSize).AddIcon(null);
        // The icon is centred at 38 and 60 wide, so it ends at 68, and the text starts 12 further
        // on.
        var count = root.AddChild("countText").Stretch(new Edges(80, 14, 4, 14))
            .AddText("0", 36, ReportUITheme.Ink, Anchor.Left, bold: true);
        count.Wrap = false;
        return root.Add(new OreCountContainer { iconImage = icon, countText = count.BestFit(18) });
    }

    public void SetOreDataSO(OreDataSO? ore)
    {
        oreDataSO = ore;
        ShowContainer();
    }

    public void SetOreWithCount(OreWithCount entry)
    {
        oreWithCount = entry;
        ShowContainer();
    }

    public void ShowContainer()
    {
        if (oreDataSO is not null)
            iconImage.Sprite = oreDataSO.oreIcon;

        // An entry wins over oreDataSO when both are set; one without an ore is passed over.
        if (oreWithCount is { oreDataSO: { } ore })
        {
            iconImage.Sprite = ore.oreIcon;
            countText.Text = GameEngine.bigNumToString(oreWithCount.oreCount);
            countText.Color = ore.oreColor;
        }

        GameEngine.FixImageWithSize(iconImage, IconSize);
    }

    public void ShowCount(int count)
    {
        // Only oreDataSO is consulted here, not the entry. The count goes through bigNumToString,
        // but the debt is written out in full.
        var debt = oreDataSO?.thisOreType == OreDataSO.OreType.Gold ? MoneyPanel.DebtSuffix : "";
        countText.Text = GameEngine.bigNumToString(count) + debt;
    }
}
