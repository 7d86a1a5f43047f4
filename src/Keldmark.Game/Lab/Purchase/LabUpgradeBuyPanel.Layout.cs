/*
 * Places the parts of the buy panel in code. SetUp runs once on creation: it sizes the card, fits
 * it to the canvas, puts a dimming backdrop beside it and places the two buttons. ShowPricePanel
 * rebuilds the price cells each time the panel is filled, and FitStage shares the card's height
 * between picture and text. The restingScale worked out here is the scale that the entrance ends
 * at and that disabling restores.
 */
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Lab;

// Where the panel puts its parts.
public sealed partial class LabUpgradeBuyPanel
{
    const float CloseButtonSize = 104;
    const float PriceRowHeight = 44;
    const float TextBottom = 248;
    const float TextTop = 120;
    const float LargestIcon = 240;

    static readonly Vector2 CardSize = new(540, 720);
    static readonly Vector2 RoomNeeded = new(580, 760);

    /// <summary>Lays the price out in up to two columns; a last odd entry is centred.</summary>
    public void ShowPricePanel()
    {
        oreCountContainerPrefab.Owner.SetActive(false);
        oreCountContainerList.ForEach(row => row.Owner.Inactive().Destroy());
        oreCountContainerList.Clear();

        // A sold-out node, or none, gives an empty list: the old cells are still cleared and the
        // strip shrinks to zero rows.
        var prices = currentContainer.OrNull() is { sellOut: false } node ? node.oreWithCountPriceList : [];
        var columns = prices.Count <= 1 ? 1 : 2;
        // The division rounds up, so 5 prices in 2 columns take (5 + 1) / 2 = 3 rows.
        var strip = PlacePriceStrip(rows: (prices.Count + columns - 1) / columns);
        var cellWidth = strip.SizeDelta.X / columns;
        for (var i = 0; i < prices.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cellsInRow = Math.Min(columns, prices.Count - columns * row);
            var cell = oreCountContainerPrefab.Clone(strip);
            cell.Owner.SetActive(true);
            cell.SetOreWithCount(prices[i]);
            oreCountContainerList.Add(cell);

            // Offsets count from the middle of the strip: two cells in a row stand half a cell
            // width to either side, while a lone fifth price has cellsInRow 1 and stands at 0.
            cell.Owner.Pin(Anchor.Top, Anchor.Center)
                .Place(cellWidth * (column - (cellsInRow - 1) / 2f), -PriceRowHeight * (row + 0.5f), cellWidth, PriceRowHeight);
            ArrangePriceCell(cell, cellWidth);
            cell.Owner.SetScale(0.85f);
            cell.Owner.TweenScale(1, 0.22f).Eased(Ease.OutBack).Delayed(0.025f * i).Unscaled();
        }
    }

    static void ArrangePriceCell(OreCountContainer cell, float width)
    {
        cell.iconImage.Owner.Pin(Anchor.Center).Place(-0.29f * width, 0, 32, 32);
        cell.iconImage.KeepAspect = true;
        cell.countText.Owner.Pin(Anchor.Center).Place(0.15f * width, 0, 0.62f * width, 40);
        cell.countText.Alignment = Anchor.Center;
        cell.countText.BestFit(14, 24);
    }

    /// <summary>The text stands at the foot of its box, and the picture takes all the room that it leaves.</summary>
    void FitStage()
    {
        var top = CardSize.Y / 2;
        var textHeight = MathF.Min(contentText.DrawnSize.Y, CardSize.Y - TextBottom - TextTop);
        // Heights count from the card's centre, with top at 360. A text 100 high puts the rule at
        // 248 + 100 + 22 - 360 = 10, the icon at 180 and its size at the limit of 240. A text of
        // 352 or more has its rule held at 240, which leaves an icon of 86.
        face.ruleY = MathF.Min(TextBottom + textHeight + 22 - top, top - TextTop);
        face.iconY = (top - 10 + face.ruleY) / 2;
        face.Redraw();
        iconImage.Owner.Place(new(0, face.iconY), new(MathF.Min(top - face.ruleY - 34, LargestIcon)));
    }

    SceneObject PlacePriceStrip(int rows)
    {
        // The prefab's own parent serves as the strip. It has to sit straight under the card,
        // because its place and width are reckoned from the card.
        var strip = oreCountContainerPrefab.Owner.Parent!;
        if (strip.Parent != Owner)
            strip.SetParent(Owner);
        strip.DisableLayouts();
        strip.SetScale(1);
        return strip.Pin(Anchor.Bottom).Place(0, 112, Owner.Size.X - 24, rows * PriceRowHeight);
    }

    void SetUp()
    {
        restingScale = Owner.LocalScale;
        hoverGroup = Owner.GetOrAdd<UiGroup>();
        hoverGroup.BlocksPointer = true;
        hoverGroup.Interactable = true;
        Owner.SizeDelta = CardSize;
        FitToCanvas();

        touchBackdrop = Owner.Parent!.AddChild("Lab details backdrop").Stretch();
        touchBackdrop.AddImage(new(0, 0.015f, 0.03f, 0.75f), catchesPointer: true);

        // This loop finds purchaseButton, which StylePurchaseButton needs, so it must come first.
        foreach (var button in Owner.AllBelow<UiButton>(includeInactive: true))
            PlaceButton(button);
        StylePurchaseButton();
        contentText.Owner.Stretch(new Edges(24, TextBottom, 24, TextTop));
        contentText.BestFit(18, 28);
    }

    /// <summary>The card has its design size unless the screen is too small for it.</summary>
    void FitToCanvas()
    {
        if (Owner.RootCanvas() is not { } canvas)
            return;

        // A canvas of 464 by 760 gives 0.8 and 1, so the card shrinks to 0.8. RoomNeeded is 40
        // larger than the card each way, which keeps a margin around it. The division by the
        // parent's world scale cancels any scaling between canvas and card.
        var room = canvas.Size / RoomNeeded;
        var fit = MathF.Min(1, MathF.Min(room.X, room.Y));
        restingScale = fit * canvas.WorldScale / Owner.Parent!.WorldScale;
        Owner.LocalScale = restingScale;
    }

    void PlaceButton(UiButton button)
    {
        // A button is known by the method it is bound to, not by its name. One that is bound to
        // neither method stays as it is.
        var closes = button.IsBoundTo(nameof(LabPanel.HideUpgradeBuyPanel));
        if (!closes && !button.IsBoundTo(nameof(TryBuy)))
            return;

        var face = button.Owner;
        face.SetActive(true);
        button.Enabled = true;
        face.Get<UiImage>()?.Enabled = true;
        face.SetParent(Owner);
        if (closes)
        {
            face.Pin(Anchor.Top, Anchor.Center).Place(206, -60, CloseButtonSize, CloseButtonSize);
            face.GetOrAdd<LayoutItem>().Ignore = true;
            ReportCloseGlyph.Attach(face, CloseButtonSize);
        }
        else
        {
            face.Pin(Anchor.Bottom, Anchor.Center).Place(0, 56, 480, 80);
            purchaseButton = button;
        }
    }

    void StylePurchaseButton()
    {
        if (!buyText.Exists() || !purchaseButton.Exists())
            return;

        // The caption must be the button's child before Attach, which stretches it over its
        // parent.
        buyText.Owner.SetParent(purchaseButton.Owner);
        buyText.Owner.SetActive(true);
        purchaseStyle = LabPurchaseButtonStyle.Attach(purchaseButton, buyText);
    }
}
