/*
 * Shows a relic beside its next level and sells that level for cup ore. A caller spawns the panel
 * and hands a relic to SetRelicDataSO, which draws it through ShowPanel; without a relic, drawing
 * and buying do nothing. ConfirmButtonClick checks level and price afresh, spends and levels up
 * inside a single save, then redraws whether or not that save succeeded.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Title;

/// <summary>Buys a relic its next library level with trophies.</summary>
public sealed partial class UpgradeRelicPanel : Component
{
    public RelicDataSO? relicDataSO;
    public RelicDisplayContainer relicDisplayContainerCurrentLevel = null!;
    public RelicDisplayContainer relicDisplayContainerNextLevel = null!;
    public int price;
    public UiText priceText = null!;
    public bool moneyEnough;
    public int relicCurrentLevel;
    public int relicMaxLevel;
    public bool reachedMaxLevel;
    public UiButton confirmButton = null!;

    /// <summary>
    /// Holds the result of the last save. True after a bought level, it keeps ShowPanel from
    /// enabling the button and makes further clicks return early; after a failed save it is false,
    /// so a retry gets through.
    /// </summary>
    bool upgrading;

    public static bool Chinese => Bilingual.IsChineseOrUnset;

    /// <summary>
    /// The template takes its icon from here too. ReadPrice counts ore by OreType.Cup while the
    /// purchase spends this asset, so both must mean the same ore.
    /// </summary>
    internal static OreDataSO Trophy => Content.Require<OreDataSO>("OreDataSOs/17 cup");

    public static UpgradeRelicPanel NewUpgradeRelicPanel() =>
        Templates.Spawn<UpgradeRelicPanel>(UpgradeRelicTemplate.Path, TitleCanvas.instance.Owner);

    public void SetRelicDataSO(RelicDataSO relic)
    {
        relicDataSO = relic;
        ShowPanel();
    }

    public void ShowPanel()
    {
        if (relicDataSO is not { } relic)
            return;

        relicDisplayContainerCurrentLevel.SetRelicDataAndCount(relic, 1);
        relicDisplayContainerNextLevel.SetRelicDataAndCount(relic, 1);
        ReadPrice(relic);
        (relicCurrentLevel, relicMaxLevel) = (relic.GetRelicLevel(), relic.maxLevel);
        reachedMaxLevel = relicCurrentLevel >= relicMaxLevel;

        confirmButton.Owner.SetActive(!reachedMaxLevel);
        confirmButton.Interactable = !reachedMaxLevel && moneyEnough && !upgrading;
        priceText.Color = moneyEnough ? Color.White : Palette.Title.UpgradeRelicPanelUnaffordable;
        priceText.Text = PriceLine();
    }

    public void ConfirmButtonClick()
    {
        if (upgrading || relicDataSO is not { } relic || relic.GetRelicLevel() >= relic.maxLevel)
            return;

        ReadPrice(relic);
        if (!moneyEnough)
            return;

        // Read before RelicLevelUp changes the relic, because the result is played from the old
        // level and value.
        var (oldLevel, oldValue) = (relic.GetRelicLevel(), relic.GetCurrentLevelValueString());

        // One write for both: a failed one takes no trophies, and the player may try again.
        upgrading = GameFileManager.instance.TrySaveTogether(() =>
        {
            MoneyManager.instance.SpentOre([new OreWithCount { oreDataSO = Trophy, oreCount = price }]);
            RelicManager.instance.RelicLevelUp(relic);
        });
        ShowPanel();
        LibraryPanel.instance.OrNull()?.ShowPanel();
        if (upgrading)
            PlayUpgradeResult(oldLevel, oldValue);
        else
            EventTextEffect.NewEventTextEffect().ShowText(LocalizationManager.Instance.Get("relicLevelNotSaved"));
    }

    public void CancelButtonClick() => Owner.Destroy();

    void ReadPrice(RelicDataSO relic)
    {
        price = relic.GetTrophyUpgradePrice();
        moneyEnough = MoneyManager.instance.GetOreCount(OreDataSO.OreType.Cup) >= price;
    }

    string PriceLine()
    {
        // Tested first, so a full relic never shows a price. Otherwise, at a price of 12, holding
        // 15 gives "12" and holding 5 gives "12 · NOT ENOUGH TROPHIES".
        if (reachedMaxLevel)
            return Chinese ? "已满级" : "MAX LEVEL";

        return moneyEnough
            ? price.ToString(CultureInfo.InvariantCulture)
            : price + (Chinese ? " · 奖杯不足" : " · NOT ENOUGH TROPHIES");
    }
}
