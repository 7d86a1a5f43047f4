using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Lab;

/// <summary>Gives the purchase button its drawn face, and the caption for each of its states.</summary>
public sealed class LabPurchaseButtonStyle : Component
{
    public UiButton button = null!;
    public UiText? label;
    public LabPurchaseFace face = null!;

    public static LabPurchaseButtonStyle Attach(UiButton button, UiText? label)
    {
        var owner = button.Owner;
        var style = owner.GetOrAdd<LabPurchaseButtonStyle>();
        style.button = button;
        style.label = label;
        owner.DisableLayouts();
        if (owner.Get<UiImage>() is { } image)
        {
            // Invisible, but it still takes the clicks.
            image.Sprite = null;
            image.Color = Color.Clear;
            image.CatchesPointer = true;
        }

        if (!style.face.Exists())
        {
            style.face = owner.AddOverlay("Report theme purchase face").Add(new LabPurchaseFace { CatchesPointer = false });
            style.face.Owner.SendToBack();
        }

        if (label.Exists())
            StyleLabel(label);
        return style;
    }

    /// <summary>A lock text, even an empty one, overrules everything else.</summary>
    public void SetState(bool available, bool completed, string? lockText)
    {
        available &= lockText is null;
        button.Interactable = available;
        face.SetAvailable(available);
        if (!label.Exists())
            return;

        label.Color = available ? Palette.Lab.AvailableInk : Palette.Lab.UnavailableInk;
        var key = completed ? "max" : available ? "buy" : "notEnoughMoney";
        label.Text = lockText ?? LocalizationManager.Instance.OrNull()?.Get(key) ?? label.Text;

        // A lock text is a whole sentence, which would spill over the button's border.
        label.SmallestFontSize = lockText is null ? null : 20;
    }

    static void StyleLabel(UiText label)
    {
        var owner = label.Owner;
        owner.Get<LocalizeText>()?.Enabled = false;
        owner.DisableLayouts();
        owner.GetOrAdd<LayoutItem>().Ignore = true;
        owner.Pivot = Anchor.Center;
        owner.Stretch(new Edges(36, 8, 36, 8)).SetScale(1);
        owner.BringToFront();
        label.Alignment = Anchor.Center;
        label.Bold = true;
        label.FontSize = 30;
        label.SmallestFontSize = null;
        label.CatchesPointer = false;
    }
}
