/*
 * Checks the money of a run: income and its multipliers, loans, and the settlement that turns a
 * run's ore into lasting ore. AddOreTemp and AddGold fill the temporary counts, LevelEnd settles
 * them, and GetOreCount reads what is kept. Relics take part through GameEvents, where a handler
 * may read or change the context. The loan rule is static and is tested without a game.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Core.OreDataSO;

namespace Keldmark4.Tests.Core;

public sealed class WalletTests
{
    static MoneyManager Money => MoneyManager.instance;

    static TempDataManager RunData => TempDataManager.instance;

    [Theory]
    [InlineData(OreType.Gold, 0.9f, 0, 10, 10)]
    [InlineData(OreType.Gold, 1.2f, 2, 10, 60)]
    [InlineData(OreType.Pink, 1, 0, 10, 20)]
    [InlineData(OreType.Heart, 1, 1, 10, 20)]
    [InlineData(OreType.Cup, 1, 1, 10, 10)]
    [InlineData(OreType.Gold, 1, 0, -5, 0)]
    [InlineData(OreType.Gold, 3, 3, int.MaxValue / 2, int.MaxValue)]
    public void IncomeIsMultipliedByRecyclingAndWholeResearch(
        OreType kind, float research, int recycling, int count, int expected)
    {
        using var game = GameDriver.InRun();
        GameFileManager.instance.goldCountAdditionalMultiplier = research;
        GameFileManager.instance.pinkOreCountAdditionalMulriplier = research;
        RunData.recycleOreBonus = recycling;

        // Whole research and recycling each add to a factor: research 1.2 counts as 1 and
        // recycling is 2, so 10 gold becomes 10 × 2 × 3 = 60. Hearts gain only from recycling,
        // cups from neither. A negative amount gives nothing, and overflow stops at int.MaxValue.
        Money.AddOreTemp(kind, count);

        Assert.Equal(expected, Money.GetOreCountTemp(kind));
    }

    [Fact]
    public void GoldRepaysTheLoanFirstAndRelicsHearOnlyOfWhatIsLeft()
    {
        using var game = GameDriver.InRun();
        List<int> received = [];
        GameEvents.OnRelicEvent += (RelicEventType type, ref RelicContext context) =>
        {
            if (type == RelicEventType.GoldReceived)
                received.Add(context.goldAmount);
        };
        RunData.loanDebt = 200;

        Money.AddOreTemp(OreType.Gold, 50);
        Assert.Equal((0, 150), (Money.goldCount, RunData.loanDebt));
        // 150 of the 1000 clears the debt and 850 arrives. The earlier 50 went wholly to the loan,
        // so relics heard nothing of it.
        Money.AddGold(1000);

        Assert.Equal((850, 0, 850), (Money.goldCount, RunData.loanDebt, RunData.levelGoldCount));
        Assert.Equal([850], received);
        Assert.False(Money.TrySpendUpgradeGold(851));
        Assert.True(Money.TrySpendUpgradeGold(800));
        Assert.Equal(50, Money.goldCount);
    }

    [Fact]
    public void DeveloperGrantsGiveTheWholeAmountAndTallyItOnce()
    {
        using var game = GameDriver.InRun();

        Money.AddGold(1000);
        Money.AddDiamond(3);

        Assert.Equal((1000, 1000, 1), (Money.goldCount, RunData.levelGoldCount, RunData.getGoldTime));
        Assert.Equal((3, 3), (Money.GetOreCountTemp(OreType.Diamond), RunData.levelDiamondCount));
    }

    /// <summary>
    /// The rows put the limit at 500 of total debt: from 100 gold a price of 600 just fits, but
    /// with 200 owed a price of 401 needs 301 more, one too many. Cash alone is enough even when
    /// the debt is above the limit, and a negative price is refused.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 101, false, false)]
    [InlineData(100, 0, 600, true, true)]
    [InlineData(100, 200, 401, true, false)]
    [InlineData(100, 900, 100, true, true)]
    [InlineData(100, 0, -1, true, false)]
    [InlineData(int.MaxValue, 0, int.MaxValue, true, true)]
    public void ALoanCoversUpToItsLimit(int gold, int debt, int price, bool hasLoan, bool affordable) =>
        Assert.Equal(affordable, MoneyManager.CanFinanceUpgrade(gold, debt, price, hasLoan));

    [Fact]
    public void TheSettlementAndItsDoublingPayOnceAndOnlyOreOutlivesTheRun()
    {
        using var game = GameDriver.InRun();
        GameEvents.OnRelicEvent += (RelicEventType type, ref RelicContext context) =>
        {
            if (type == RelicEventType.BeforeRunSettlement)
                context.settlementOreBonus = 0.25f;
        };
        Money.AddOreTemp(OreType.Gold, 100);
        Money.AddOreTemp(OreType.Red, 10);
        Money.AddOreTemp(OreType.Cup, 1);
        Assert.False(Money.CanClaimAdSettlementBonus);

        Money.LevelEnd();
        // Settling again must pay nothing: 10 red ore with a quarter more is 12.5, kept as 12.
        Money.LevelEnd();
        Assert.Equal(12, Money.GetOreCount(OreType.Red));
        Assert.True(Money.ClaimAdSettlementBonus());
        Assert.False(Money.ClaimAdSettlementBonus());
        Assert.Equal(24, Money.GetOreCountTemp(OreType.Red));

        game.Restart();
        // The doubling reached the lasting count too, so red is 24. The cup isn't doubled, and
        // gold ends with the run.
        Assert.Equal([24, 1, 0], new[] { OreType.Red, OreType.Cup, OreType.Gold }.Select(Money.GetOreCount));
    }

    [Fact]
    public void GoldAndTrophiesAloneOfferNoDoubling()
    {
        using var game = GameDriver.InRun();
        Money.AddOreTemp(OreType.Gold, 100);
        Money.AddOreTemp(OreType.Medal, 1);

        Money.LevelEnd();

        // Neither gold nor medals can be doubled, so there is nothing to claim even after the
        // settlement.
        Assert.False(Money.CanClaimAdSettlementBonus);
    }

    [Fact]
    public void LeftoverGoldBecomesOreRoundedUp()
    {
        using var game = GameDriver.InRun();
        GameFileManager.instance.battleOverGoldTurnToOtherOrePercent = 0.1f;
        Money.AddOreTemp(OreType.Gold, 101);

        Money.LevelEnd();

        // A tenth of 101 is 10.1, rounded up to 11 ore. The gold itself stays in the temporary
        // list, so the sum holds both.
        Assert.Equal(101 + 11, Money.oreWithCountListTemp.Sum(entry => entry.oreCount));
    }
}
