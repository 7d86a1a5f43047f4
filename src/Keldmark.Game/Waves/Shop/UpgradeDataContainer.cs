/*
 * Keeps one shop card in step with its upgrade line. SetBranch gives it the line and its key, and
 * ShowContainer then reads the level, writes the text, works out the price with coupons, and
 * redraws the pips and colours. It runs again after a purchase and, on the repair card, whenever
 * the base's life changes. Between redraws OnFrame refreshes just the look that tells whether the
 * card can be bought. Price and currentLevel are therefore results of the last ShowContainer, and
 * CanBuy and Buy rely on them.
 */
using System.Globalization;
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>One card of the upgrade shop: it prices, shows and sells the next level of one line of a branch.</summary>
public sealed partial class UpgradeDataContainer : ContainerBase
{
    const string RepairKey = "baseRepair";
    const int RepairSurcharge = 2;
    const float IconSize = 70;
    const float PipRowWidth = 280;
    const float PipHeight = 10;
    const float StateRefreshSeconds = 0.1f;

    public UpgradeBranch currentUpgradeBranch = null!;

    /// <summary>The name of the level in the property table, such as "gunDamage".</summary>
    public string upgradeNameString = "";
    public UiImage iconImage = null!;
    public UiText contentText = null!;
    public int currentLevel;
    public int levelMax;
    public int price;
    public UiText priceText = null!;
    public UiImage levelPointPrefab = null!;
    public List<UiImage> levelPointList = [];
    public SceneObject discountCouponEffectImage = null!;
    public UiImage discountEffectImage = null!;
    public UiText discountEffectText = null!;
    public RowLayout horizontalLayoutGroup = null!;

    UpgradeBranchDataSO branch = null!;
    /// <summary>
    /// In unscaled time, so that the colours also keep up while the game is paused.
    /// </summary>
    float nextStateRefresh;

    public bool IsRepair => upgradeNameString == RepairKey;

    bool IsMaxed => currentLevel >= levelMax;

    /// <summary>
    /// False for all other cards, and for the repair card while there is no base.
    /// </summary>
    bool NothingToRepair => IsRepair && TheBase.instance.Exists() && TheBase.instance.lifePercent() >= 1;

    /// <summary>
    /// The manager is tested first, so that the check can run on frames when there is none.
    /// </summary>
    bool CanBuy =>
        MoneyManager.instance.Exists() && MoneyManager.instance.CanAffordUpgrade(price) && !IsMaxed && !NothingToRepair;

    /// <summary>Gives the card a line of the branch that the shop has on show.</summary>
    public void SetBranch(UpgradeBranch line)
    {
        currentUpgradeBranch = line;
        // The panel must have its current branch set before it fills its cards, as the key, price
        // and weapon type all come from it.
        branch = UpgradePanel.instance.currentUpgradeBranchDataSO!;
        upgradeNameString = branch.UpgradeKey(line);
        ShowContainer();
        if (!IsRepair)
            return;

        // The repair text shows the base's life, so each change redraws the card. OnDisable
        // removes the handler, or the base would go on calling a closed card.
        TheBase.instance.OnLifeValueChange += ShowContainer;
        AdRewardPlacements.AddFullRepair(this);
    }

    public void ShowContainer()
    {
        if (currentUpgradeBranch.upgradeBranchIcon is { } icon)
        {
            iconImage.Sprite = icon;
            GameEngine.FixImageWithSize(iconImage, IconSize);
        }

        // Research adds levels beyond the line's own values: 10 values and 2 extra levels make 12.
        levelMax = currentUpgradeBranch.valueList.Count + (int)GameFileManager.instance.additionalMaxLevel;
        currentLevel = DataManager.instance.GetLevel(upgradeNameString);
        contentText.Text = IsRepair ? RepairText() : UpgradeText();

        // Kept apart from price, which the coupons lower, so that the mark can show both figures.
        var undiscounted = UndiscountedPrice();
        price = undiscounted;
        ApplyCoupons();
        priceText.Text = price.ToString(CultureInfo.InvariantCulture);
        CouponPriceVisual.Refresh(this, undiscounted);

        SpawnLevelPoints();
        ShowLevelPoints();
        CheckCanBuyColor();
        CheckMedalGet();
    }

    protected override void OnFrame()
    {
        // An empty key means that SetBranch has not run yet, so there is nothing to colour.
        if (Clock.UnscaledTime < nextStateRefresh || upgradeNameString.Length == 0 || !MoneyManager.instance.Exists())
            return;

        nextStateRefresh = Clock.UnscaledTime + StateRefreshSeconds;
        CheckCanBuyColor();
    }

    protected override void OnDisable()
    {
        if (IsRepair)
            TheBase.instance.OnLifeValueChange -= ShowContainer;
    }

    static string RepairText()
    {
        var home = TheBase.instance;
        var life = $"({GameEngine.FloatToString(home.lifeCurrent)}/{home.lifeMax.ToText()})";
        return Typeset(
            $"{LocalizationManager.Instance.Get("repair")} {life}", $"<color=yellow>+{home.repairValue.ToText()}</color>");
    }

    /// <summary>The figures get a bold line of their own under the name, and a real arrow.</summary>
    static string Typeset(string name, string figures) =>
        $"<size=76%>{GameEngine.FirstCharacterUp(name)}</size>\n<b>{figures.Trim().Replace("--->", " → ")}</b>";

    string UpgradeText() => Typeset(currentUpgradeBranch.GetDesc(), currentUpgradeBranch.GetUpgradeString(branch, currentLevel));

    /// <summary>
    /// The order of steps affects the result. A listed price of 100 with a branch multiplier of 1.5
    /// is 150, one doubling makes it 300, a research reduction of 0.25 brings it to 225, and a
    /// retrofit multiplier of 1 leaves it there.
    /// </summary>
    int UndiscountedPrice()
    {
        var research = GameFileManager.instance;
        var listed = currentUpgradeBranch.GetPrice(currentLevel);
        var amount = Calc.RoundToInt(listed * branch.priceMultiplier);
        for (var i = 0; i < research.goldForDamageTime; i++)
            amount <<= 1;

        // Replaces the branch multiplier and the doublings with the listed price. The steps below
        // still apply.
        if (DebugManager.instance.weaponsEqualityDamage)
            amount = listed;
        // After 3 repairs the next one costs 6 more, before the reductions.
        if (IsRepair)
            amount += RepairSurcharge * TempDataManager.instance.repairTime;

        // Rounds up, so that a reduction short of 100% cannot bring a positive price down to 0.
        amount = Calc.CeilToInt((1 - research.levelUpReducePricePercent) * amount);
        return Calc.CeilToInt(BaseRetrofit.UpgradePriceMultiplier(branch) * amount);
    }

    void ApplyCoupons()
    {
        var run = TempDataManager.instance;
        discountCouponEffectImage.SetActive(false);
        // A free upgrade goes first and sets the price to 0. The test for a price of at least 1
        // then keeps a second coupon from replacing the -100% caption.
        if (run.freeUpgradeList.Contains(upgradeNameString))
            Discount(0);

        var multiplier = run.GetUpgradePriceMultiplier(upgradeNameString);
        if (price >= 1 && multiplier < 1)
            Discount(multiplier);
    }

    /// <summary>
    /// A multiplier of 0.75 turns a price of 20 into 15 and writes -25%.
    /// </summary>
    void Discount(float multiplier)
    {
        price = Calc.RoundToInt(multiplier * price);
        discountCouponEffectImage.SetActive(true);
        discountEffectText.Text = $"-{Calc.RoundToInt((1 - multiplier) * 100)}%";
    }

    /// <summary>
    /// Runs on each redraw, so it adds just the pips still missing. The template stays hidden, and
    /// its copies have to be switched on.
    /// </summary>
    void SpawnLevelPoints()
    {
        levelPointPrefab.Owner.SetActive(false);
        while (levelPointList.Count < levelMax)
        {
            var pip = levelPointPrefab.CloneBeside();
            pip.Owner.SetActive(true);
            levelPointList.Add(pip);
        }
    }

    void ShowLevelPoints()
    {
        if (levelPointList.Count == 0)
            return;

        // Shares the row among the pips: 10 of them are 28 wide with gaps of 4.
        var width = PipRowWidth / levelPointList.Count;
        horizontalLayoutGroup.Spacing = width / 7;
        foreach (var (i, pip) in levelPointList.Index())
        {
            pip.Owner.SizeDelta = new(width, PipHeight);
            pip.Color = i < currentLevel ? Palette.Waves.FilledPip : Palette.Waves.EmptyPip;
        }
    }

    void CheckCanBuyColor()
    {
        var affordable = CanBuy;
        UpgradeStateFrame.For(Owner, tab: false).SetState(affordable);
        // The price may sit in a holder of its own, which gets the same frame. When the parent is
        // the card itself, that frame is already set.
        if (priceText.Owner.Parent is { } holder && holder != Owner)
            UpgradeStateFrame.For(holder, tab: false).SetState(affordable);

        priceText.Color = affordable ? ReportUITheme.Accent : ReportUITheme.Muted;
        priceText.Bold = affordable;
    }

    // The medal comes at the line's own last level, however many more research has added.
    void CheckMedalGet()
    {
        if (currentLevel < currentUpgradeBranch.valueList.Count)
            return;
        // Past the last level each redraw comes this far, so the answer of this call decides
        // whether a medal appears.
        if (!TempDataManager.instance.UpgradeContainerReachedMaxLevel(upgradeNameString))
            return;

        // The card's position is on the screen while the medal flies in the world, so it is
        // converted first.
        var medal = GetGoldEffect.NewGetGoldEffect(Camera.Main.ScreenToWorld(Position), 1);
        medal.thisOreType = OreDataSO.OreType.Medal;
        medal.remind = true;
        AudioManager.instance.PlayClip("medal");
    }
}
