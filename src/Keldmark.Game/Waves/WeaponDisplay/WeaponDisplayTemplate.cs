/*
 * Builds the bottom row of the battle canvas and the single cell that its panel works from. Build
 * makes the row first, since the cell is its child, and then gives the cell to the panel as
 * containerPrefab. AddCell starts the cell inactive and stores each part it adds in the field that
 * holds it.
 */
using Keldmark4.Hud;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>The layout of the owned-weapon row and of its cell.</summary>
public static class WeaponDisplayTemplate
{
    public static WeaponDisplayPanel Build(SceneObject battleCanvas)
    {
        var row = battleCanvas.AddChild("weaponDisplayPanel").Pin(Anchor.Bottom, Anchor.Center).Place(0, 130, 1600, 180);
        return row.Add(new WeaponDisplayPanel { containerPrefab = AddCell(row) });
    }

    static WeaponDisplayContainer AddCell(SceneObject row)
    {
        var owner = row.AddChild("weaponCell").Place(0, 0, 140, 140).Inactive();
        var cell = owner.Add<WeaponDisplayContainer>();
        cell.containerImage = owner.AddImage(Color.White, Content.Art("ui/weaponFrameA"), catchesPointer: true);
        cell.iconImage = owner.AddChild("icon").AddIcon(null);
        cell.weaponTypeImage = owner.AddChild("familyIcon").Place(44, 44, 32, 32).AddIcon(null);
        cell.weaponBaseCDSlider = owner.AddChild("cooldownBar").Place(0, -78, 140, 10)
            .AddBar(ReportUITheme.Inset, ReportUITheme.Accent);
        cell.bulletCountInMagText = owner.AddChild("magazine").Place(-36, -44, 50, 28).AddText("", 20, Color.White, bold: true);

        // Turned upright; its label, which rides along it, stays level.
        var damage = owner.AddChild("damage").Place(84, 0, 12, 120);
        // Laid out 120 wide and 12 high, then turned by 90 degrees below, so it covers its 12 by
        // 120 parent. The text hangs on that unturned parent, not on the bar.
        cell.damageStatSlider = damage.AddChild("damageBar").Place(0, 0, 120, 12)
            .AddBar(ReportUITheme.Inset, new(1, 0.66f, 0.2f));
        cell.damageStatSlider.Owner.LocalAngle = 90;
        cell.damageStatText = damage.AddChild("damageText").Place(0, -50, 80, 24).AddText("", 16, Color.White);
        return cell;
    }
}
