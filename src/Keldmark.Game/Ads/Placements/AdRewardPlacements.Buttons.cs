/*
 * Adds buttons that offer a video for a full base repair, for clearing the enemies on the field
 * and for a second share of the settlement resources. The Add methods look for their button by
 * name first, so calling them again adds no second one, and attach an AdButtonState that keeps its
 * state current. A click opens AdOfferPanel with a reward and a validity check. The dialog repeats
 * that check after the video, because the base, the wave or the run may have changed by then.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Ads;

// The placements that have a button of their own. None of them counts against the quota.
public static partial class AdRewardPlacements
{
    public const string FullRepairName = "AdFullRepair";
    public const string BattleSupportName = "AdBattleSupport";
    public const string SettlementDoubleName = "AdSettlementDouble";

    public static void AddFullRepair(UpgradeDataContainer container)
    {
        if (container.Owner.Child(FullRepairName).Exists())
            return;

        var button = AdOfferPanel.Button(container.Owner, "一键修满\n观看广告", Vector2.Zero, new(140, 150), OfferFullRepair);
        button.Owner.Name = FullRepairName;
        button.Owner.Pivot = Anchor.Left;
        (button.Owner.AnchorMin, button.Owner.AnchorMax) = (Anchor.BottomRight, Anchor.TopRight);
        // The anchors span the card's right edge, so these offsets put the button 8 outside it,
        // 140 wide and as tall as the card.
        button.Owner.SetOffsets(new(8, 0), new(148, 0));
        HighlightRewardButton(button, "一键修满", "观看广告", 28);
        button.Owner.Add(new AdButtonState { CanUse = () => NeedsRepair(TheBase.instance) });
    }

    public static void AddBattleSupport(GameCanvas canvas)
    {
        if (canvas.Owner.Child(BattleSupportName).Exists())
            return;

        var button = AdOfferPanel.Button(canvas.Owner, "支援\n观看广告", Vector2.Zero, new(140, 120), OfferBattleSupport);
        button.Owner.Name = BattleSupportName;
        // The pivot is the centre, so the 140 by 120 button keeps 30 from the right edge and 40
        // from the bottom.
        button.Owner.Pin(Anchor.BottomRight, pivot: Anchor.Center).AnchoredPosition = new(-100, 100);
        StretchButtonLabel(button);
        // The button shows throughout the fighting phase but can be pressed only while a monster
        // is on the field. Without a MonsterManager the count is null, and the comparison gives
        // false.
        button.Owner.Add(new AdButtonState
        {
            Visible = Fighting,
            CanUse = () => Fighting() && MonsterManager.instance.OrNull()?.monsterList.Count > 0,
        });
    }

    public static void AddSettlementDouble(LevelStatisticsPanel panel) => BuildSettlementDouble(panel);

    static void BuildSettlementDouble(LevelStatisticsPanel panel)
    {
        // A statistics panel that is not inside a result screen gets no button.
        if (panel.Owner.GetAbove<ResultScreen>() is not { } screen)
            return;

        // Comes before the check for an existing button, so the layout is attached on repeated
        // calls too.
        var layout = SettlementLayout.Attach(screen, panel);
        if (screen.Owner.Child(SettlementDoubleName).Exists())
            return;

        var button = AdOfferPanel.Button(screen.Owner, "双倍领取", Vector2.Zero, new(420, 100), () => OfferSettlementDouble(panel));
        button.Owner.Name = SettlementDoubleName;
        HighlightRewardButton(button, "双倍领取  ×2", "观看广告 · 额外获得一份结算资源", 34);
        layout.SetRewardButton(button);
        button.Owner.Add(new AdButtonState { CanUse = () => MoneyManager.instance.OrNull()?.CanClaimAdSettlementBonus == true });
    }

    static void OfferFullRepair()
    {
        var home = TheBase.instance;
        if (!home.Exists() || home.lifeCurrent >= home.lifeMax)
            return;

        // The reward is bound to the base that was current at the click. Comparing it with the
        // instance keeps the repair from going to a base that has since been replaced.
        AdOfferPanel.Open(
            "一键修满", "观看广告，将基地生命恢复至上限",
            home.RepairFullFromAd, () => home == TheBase.instance && NeedsRepair(home));
    }

    static void OfferBattleSupport()
    {
        var monsters = MonsterManager.instance;
        // Enemies are looked up when the reward runs, not now; the check asks merely for the same
        // manager and a fight still in progress.
        AdOfferPanel.Open(
            "战斗支援", "观看广告，清除当前场上的全部敌人\n本波后续敌人仍会正常出现",
            monsters.ClearCurrentEnemiesFromAd, () => monsters == MonsterManager.instance && Fighting());
    }

    static void OfferSettlementDouble(LevelStatisticsPanel panel)
    {
        var wallet = MoneyManager.instance;
        AdOfferPanel.Open("结算双倍领取", "观看广告，额外领取一份本局结算资源\n不包含金币、奖杯、勋章与经验", Claim, IsValid);

        bool IsValid() => GameManager.Visible(panel) && wallet == MoneyManager.instance && wallet.CanClaimAdSettlementBonus;

        void Claim()
        {
            // The ore counts are rebuilt only if the wallet reports that the bonus was claimed.
            if (wallet.ClaimAdSettlementBonus())
                panel.SpawnOreCountContainers();
        }
    }

    /// <summary>
    /// A base at 0 life is beyond repair: of 0, 40 and 100 out of 100, only 40 qualifies.
    /// </summary>
    static bool NeedsRepair(TheBase? home) => home.Exists() && home.lifeCurrent > 0 && home.lifeCurrent < home.lifeMax;

    static bool Fighting() => !TrainingRange.IsActive && GameManager.RunInProgress && Battlefield.IsFightingPhase;

    static UiText StretchButtonLabel(UiButton button)
    {
        var label = AdOfferPanel.CaptionOf(button);
        label.Owner.Stretch(8);
        return label.BestFit(18, 24);
    }

    static void HighlightRewardButton(UiButton button, string title, string subtitle, int titleSize)
    {
        button.Owner.Require<UiImage>().Color = Palette.Ads.HighlightFill;
        button.Tints = button.Tints with
        {
            Normal = Color.White,
            Highlighted = new(1, 1, 0.85f),
            Pressed = new(0.8f, 0.8f, 0.8f),
            Selected = Color.White,
            Disabled = new(0.45f, 0.45f, 0.45f, 0.85f),
        };
        button.Owner.Add(new UiShadow { IsOutline = true, Color = Palette.Ads.HighlightOutline, Offset = new(2, -2) });

        // The tags in the text set the sizes here, so the lower limit from best fitting is
        // cleared, and Markup is on so that the tags are read as such.
        var label = StretchButtonLabel(button);
        (label.SmallestFontSize, label.Bold, label.Color, label.Markup) = (null, true, Palette.Ads.HighlightInk, true);
        label.Text = $"<size={titleSize}>{title}</size>\n<size=18>{subtitle}</size>";
    }
}
