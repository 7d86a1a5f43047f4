/*
 * Builds and fills one row of the damage-family legend. Build returns an inactive row with an
 * empty icon and caption; SetBulletTypeDataSO then stores a family, and ShowContainer paints both
 * parts from it.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Title;

/// <summary>A legend entry: the symbol and the name of a damage family.</summary>
public sealed class BulletTypeDisplayContainer : Component
{
    public BulletTypeDataSO? bulletTypeDataSO;
    public UiImage iconImage = null!;
    public UiText contentText = null!;

    public static BulletTypeDisplayContainer Build(SceneObject parent)
    {
        var row = parent.AddChild("familyLegend").Place(0, 0, 198, 56).Inactive();
        return row.Add(new BulletTypeDisplayContainer
        {
            iconImage = row.AddChild("icon").Pin(Anchor.Left).Place(4, 0, 48, 48).AddIcon(null),
            contentText = row.AddChild("caption").Stretch(new Edges(60, 0, 0, 0))
                .AddText("", 24, ReportUITheme.Ink, Anchor.Left).BestFit(16),
        });
    }

    public void SetBulletTypeDataSO(BulletTypeDataSO family)
    {
        bulletTypeDataSO = family;
        ShowContainer();
    }

    public void ShowContainer()
    {
        // A row fresh from Build has no family, so enabling it before one is set changes nothing.
        if (bulletTypeDataSO is not { } family)
            return;

        iconImage.Color = ReportUITheme.Accent;
        WeaponTypeGlyph.Apply(iconImage, family.thisBulletType);
        contentText.Color = ReportUITheme.Ink;
        contentText.Text = family.thisBulletType.DisplayName();
    }

    /// <summary>
    /// Painting again here brings a row up to date with a family assigned directly to the field
    /// while it was disabled.
    /// </summary>
    protected override void OnEnable() => ShowContainer();
}
