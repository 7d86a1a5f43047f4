/*
 * Carries out one kind of ore trade, any number of times at once, and shows its cost and gain.
 * SetOreTradeDataSO must come first, because it creates the two cells from which Price and Gain
 * are read. The click methods lead to TradeButtonClick(int), which lets Trade check the limits and
 * save, then reports the result. ConfigureTradeButtons runs on the first frame and arranges the
 * buttons by the methods they are bound to.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>One trade of the black market: what is paid, what is gained, and the buttons that make the trade.</summary>
public sealed class BlackMarketTradeContainer : Component
{
    /// <summary>
    /// Slot centres lie at 95, 320 and 545. Buttons 210 wide at a pitch of 225 leave gaps of 15,
    /// and the last ends at 650, inside the row's half width of 675.
    /// </summary>
    const float FirstButtonX = 95;
    const float ButtonPitch = 225;

    static readonly Vector2 CellOffset = new(200, 0);
    static readonly Vector2 ButtonSize = new(210, 72);

    /// <summary>The buttons that are shown, from left to right.</summary>
    static readonly (string Handler, string CaptionKey)[] Slots =
    [
        (nameof(TradeButtonClick), "blackMarketTradeOnce"),
        (nameof(TradeTenTimesButtonClick), "tradeTenTimes"),
        (nameof(TradeAllButtonClick), "blackMarketTradeAll"),
    ];

    public OreTradeDataSO oreTradeDataSO = null!;
    public OreWithCountContainer getOreWithCountContainer = null!;
    public OreWithCountContainer needOreWithCountContainer = null!;
    public UiImage tradeIconImage = null!;

    /// <summary>Whether the last trade that was tried could be paid.</summary>
    public bool moneyEnough;

    OreWithCount Price => needOreWithCountContainer.oreWithCount;

    OreWithCount Gain => getOreWithCountContainer.oreWithCount;

    /// <summary>
    /// Division rounds down: 17 ore at a price of 5 allows 3 trades. A price of zero gives 0, which
    /// avoids the division and leaves the all button with nothing to trade.
    /// </summary>
    int TradesAffordable => Price.oreCount > 0 ? MoneyManager.instance.GetOreCount(Price.oreDataSO) / Price.oreCount : 0;

    /// <summary>The wallet stops counting at its limit, so anything gained beyond it would be paid for and lost.</summary>
    int TradesThatFit => Gain.oreCount > 0
        ? MoneyManager.ClampResourceAmount(
            ((long)int.MaxValue - MoneyManager.instance.GetOreCount(Gain.oreDataSO)) / Gain.oreCount)
        : 0;

    public void SetOreTradeDataSO(OreTradeDataSO trade)
    {
        oreTradeDataSO = trade;
        SpawnContainers();
    }

    public void SpawnContainers()
    {
        // The arrow is the reference point: the gain goes 200 to its right, the price 200 to its
        // left.
        var middle = tradeIconImage.Owner.LocalPosition;
        getOreWithCountContainer = NewCell(oreTradeDataSO.getOreWithCount, middle + CellOffset);
        needOreWithCountContainer = NewCell(oreTradeDataSO.needOreWithCount, middle - CellOffset);
    }

    public void ConfigureTradeButtons()
    {
        foreach (var button in Owner.Buttons())
        {
            // Only bindings to this very row count, so a clone's buttons must be bound to the
            // clone. Buttons with no known handler are left as they are.
            var handlers = button.Bindings.Where(binding => ReferenceEquals(binding.Target, this))
                .Select(binding => binding.MethodName).ToList();
            // SlotOf gives -1 for a method without a slot; if several bindings have one, the last
            // decides.
            var slot = handlers.Select(SlotOf).LastOrDefault(index => index >= 0, -1);
            if (handlers.Exists(name => name is nameof(TradeHundardsTimesButtonClick) or nameof(TradeThousandsTimesButtonClick)))
                button.Owner.SetActive(false);
            else if (slot >= 0)
                StyleButton(button, slot);
        }
    }

    public void TradeButtonClick() => TradeButtonClick(1);

    public void TradeTenTimesButtonClick() => TradeButtonClick(10);

    public void TradeHundardsTimesButtonClick() => TradeButtonClick(100);

    public void TradeThousandsTimesButtonClick() => TradeButtonClick(1000);

    /// <summary>
    /// The smaller limit wins: if 8 trades can be paid but 3 fit, 3 are made. If either is 0, Trade
    /// refuses and the failure text appears.
    /// </summary>
    public void TradeAllButtonClick() => TradeButtonClick(Math.Min(TradesAffordable, TradesThatFit));

    public void TradeButtonClick(int times)
    {
        var strings = LocalizationManager.Instance;
        var received = Trade(times);
        EventTextEffect.NewEventTextEffect().ShowText(received > 0
            ? strings.Get("blackMarketTradeSuccess", received, strings.Get(Gain.oreDataSO.oreName))
            : strings.Get("blackMarketTradeFailed"));
    }

    protected override void OnFirstFrame() => ConfigureTradeButtons();

    static int SlotOf(string handler) => Array.FindIndex(Slots, slot => slot.Handler == handler);

    static void StyleButton(UiButton button, int slot)
    {
        var face = button.Owner.PlaceCentered(FirstButtonX + ButtonPitch * slot, 0, ButtonSize);
        if (face.Get<UiImage>() is { } image)
            button.Face = image.Flatten(ReportUITheme.ButtonFill);
        button.Tints = ReportUITheme.ControlColors;
        face.GetOrAdd<ReportButtonFeedback>();

        if (face.GetBelow<UiText>(includeInactive: true) is not { } caption)
            return;

        caption.Alignment = Anchor.Center;
        caption.Color = ReportUITheme.Ink;
        caption.Wrap = true;
        caption.BestFit(16, 28).Owner.Stretch(new Edges(10, 6, 10, 6));
        caption.Owner.GetOrAdd<LocalizeText>().SetKey(Slots[slot].CaptionKey);
    }

    OreWithCountContainer NewCell(OreWithCount amount, Vector2 position)
    {
        var cell = OreWithCountContainer.NewOreWithCountContainer();
        cell.Owner.SetParent(Owner);
        cell.Owner.LocalPosition = position;
        cell.SetOreWithCount(amount);
        return cell;
    }

    /// <summary>Makes the trade a number of times, or not at all, and returns the amount received.</summary>
    int Trade(int times)
    {
        var wallet = MoneyManager.instance;
        // Computed in long, since 1000 trades at 3,000,000 make 3,000,000,000, more than an int
        // holds. The range check comes before the cast to int and would be useless after it.
        var cost = (long)times * Price.oreCount;
        moneyEnough = times > 0 && cost <= int.MaxValue
            && wallet.EnoughOreInLibrary(new() { oreDataSO = Price.oreDataSO, oreCount = (int)cost });
        // A trade that does not fit whole is refused, not cut down. This check also keeps the int
        // product below within range.
        if (!moneyEnough || times > TradesThatFit)
            return 0;

        var received = times * Gain.oreCount;
        var saved = GameFileManager.instance.TrySaveTogether(() =>
        {
            wallet.AddOre(Gain.oreDataSO.thisOreType, received);
            wallet.SpentOre(Price.oreDataSO.thisOreType, (int)cost);
        });
        // A failed save reports 0, which the caller shows as a failed trade.
        return saved ? received : 0;
    }
}
