/*
 * Compares a card's price with its price before coupons and shows or hides the discount mark to
 * match. Refresh keeps one component on the price text, which makes the struck-out label and its
 * line on first need and reuses them on later redraws.
 */
using System.Globalization;

namespace Keldmark4.Waves;

/// <summary>Marks a discounted card: the old price struck out above the new one, and the badge drawn as a ticket.</summary>
public sealed class CouponPriceVisual : Component
{
    const float StrikeWidthPerDigit = 14;

    UiText? originalLabel;
    UiImage? strike;

    /// <summary>Redraws the mark of a card whose price before any coupon is <paramref name="original"/>.</summary>
    public static void Refresh(UpgradeDataContainer offer, int original)
    {
        if (!offer.priceText.Exists())
            return;

        var visual = offer.priceText.Owner.GetOrAdd<CouponPriceVisual>();
        // Judged by the final price, not by the coupon: 0.9 on a price of 1 rounds back to 1, so
        // the badge is hidden again. A card at its last level has no next price to mark.
        var discounted = offer.price < original && offer.currentLevel < offer.levelMax;
        offer.discountCouponEffectImage.OrNull()?.SetActive(discounted);
        visual.strike.OrNull()?.Owner.SetActive(discounted);
        visual.originalLabel.OrNull()?.Owner.SetActive(discounted);
        if (!discounted)
            return;

        offer.priceText.Markup = true;
        offer.priceText.Text = offer.price.ToString(CultureInfo.InvariantCulture);
        visual.ShowStruckPrice(original.ToString(CultureInfo.InvariantCulture));
        if (offer.discountCouponEffectImage.Exists())
            DrawAsTicket(offer.discountCouponEffectImage, offer.discountEffectText);
    }

    static void DrawAsTicket(SceneObject badge, UiText caption)
    {
        badge.Get<UiImage>()?.Enabled = false;
        // Inactive children are searched too, so that a hidden badge does not get a second ticket.
        if (badge.GetBelow<CouponTicketGraphic>(includeInactive: true) is not { } ticket)
        {
            ticket = badge.AddChild("Coupon price ticket").Stretch().Add<CouponTicketGraphic>();
            // Puts the ticket behind its siblings, so that the caption stays readable.
            ticket.Owner.SendToBack();
        }

        ticket.compact = true;
        ticket.CatchesPointer = false;
        ticket.Redraw();

        caption.Color = new(1, 0.85f, 0.4f);
        caption.Bold = true;
        caption.BestFit(16, 36).CatchesPointer = false;
    }

    void ShowStruckPrice(string digits)
    {
        originalLabel ??= Owner.AddChild("Original price").AddText("", 22, new(0.62f, 0.69f, 0.65f));
        originalLabel.Text = digits;
        originalLabel.Owner.Place(0, 46, Owner.Size.X, 28);

        strike ??= originalLabel.Owner.AddChild("Original price strike").AddImage(new(0.8f, 0.7f, 0.5f));
        // The line follows the digit count: 3 digits give 3 * 14 + 10 = 52.
        strike.Owner.Place(0, -2, digits.Length * StrikeWidthPerDigit + 10, 2);
    }
}
