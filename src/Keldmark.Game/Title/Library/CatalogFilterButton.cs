using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Title;

/// <summary>One button of the filter column that the relic library and the weapon catalog share.</summary>
public sealed class CatalogFilterButton
{
    /// <summary>The filter that shows everything.</summary>
    public const int All = -1;

    /// <summary>How far from the left edge a list begins beside the column.</summary>
    public const float ColumnRoom = 254;

    const float LabelX = -17;
    const float SelectedScale = 1.04f;

    public readonly UiButton button;
    public readonly UiText label;
    public readonly UiText status;
    public readonly UiText count;
    public readonly UiImage marker;
    public readonly RelicFilterPlate plate;
    public readonly RelicRarityOutline outline;

    readonly UiImage face;

    public CatalogFilterButton(SceneObject parent, float x, float y, Action clicked)
    {
        var root = parent.AddChild("Catalog filter").Place(x, y, 198, 76);
        face = root.AddImage(Palette.Title.IdleGround);
        button = root.AddButton();
        button.Tints = new(
            Color.White, new(1.22f, 1.22f, 1.22f), new(0.7f, 0.7f, 0.7f), Color.White, ControlTints.Default.Disabled, 0.12f);
        button.Clicked += clicked;

        plate = root.AddChild("Rarity plate").Stretch().Add(new RelicFilterPlate { CatchesPointer = false });
        outline = RelicRarityOutline.Create(root, Color.White);
        marker = root.AddChild("Selected marker").Pin(Anchor.Left)
            .Stretch(Anchor.BottomLeft, Anchor.TopLeft, new(5, 10), new(11, -10))
            .AddImage(Color.White);
        label = root.AddChild("Label").Place(LabelX, 0, 119, 64).AddText("", 27, Color.White).BestFit(18);
        label.Wrap = false;
        status = root.AddChild("Selection status").Place(LabelX, -20, 119, 22).AddText("", 16, Color.White, bold: true);
        status.Owner.Add(new UiShadow { Color = new(0, 0, 0, 0.9f), Offset = new(0, -1) });

        var badge = root.AddChild("Count badge").Place(69, 0, 44, 38);
        badge.AddImage(Palette.Title.IdleGround.WithAlpha(0.85f));
        count = badge.AddChild("Count").Place(0, 0, 42, 36).AddText("", 23, Color.White, bold: true).BestFit(16);
        count.Wrap = false;
    }

    /// <summary>Makes an object the filter column: a button for <see cref="All"/>, then
    /// one for each kind, numbered from 0.</summary>
    public static List<CatalogFilterButton> BuildColumn(SceneObject column, int kinds, Action<int> select)
    {
        var ground = column.Pin(Anchor.Left).Place(12, 0, 218, 560).GetOrAdd<UiImage>();
        (ground.Enabled, ground.Color) = (true, new(0.025f, 0.065f, 0.1f, 0.96f));
        return [
            .. Enumerable.Range(0, kinds + 1).Select(i => new CatalogFilterButton(column, 0, 225 - 90 * i, () => select(i - 1)))];
    }

    /// <summary>Lays out a list that a filter has just changed, and shows it from the top.</summary>
    public static void Rewind(UiScrollView? list)
    {
        Layout.UpdateAll();
        list?.StopMoving();
        list?.ScrollToTop();
    }

    public void Refresh(string name, int quantity, Color color, bool selected, bool chinese)
    {
        (label.Text, label.Color, label.Bold) = (name, Color.Lerp(color, Color.White, 0.25f), selected);
        label.Owner.AnchoredPosition = new(LabelX, selected ? 10 : 0);
        status.Text = chinese ? "已选中" : "SELECTED";
        status.Owner.SetActive(selected);
        (count.Text, count.Color) = (quantity.ToString(CultureInfo.InvariantCulture), color);

        // The hover feedback returns to its resting scale, so that has to follow the selection.
        button.Owner.SetScale(selected ? SelectedScale : 1);
        button.Owner.Get<SpaceButtonFeedback>()?.restingScale = button.Owner.LocalScale;

        (plate.accent, plate.selected) = (color, selected);
        plate.Redraw();
        outline.Color = selected ? Color.White : color.WithAlpha(0.22f);
        marker.Color = color * (selected ? 1 : 0.65f);
        face.Color = selected
            ? Color.Lerp(Palette.Title.SelectedGround, color, 0.6f)
            : Color.Lerp(Palette.Title.IdleGround, color, 0.13f);
    }
}
