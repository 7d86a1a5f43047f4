/*
 * Redraws a research node's card from its current state. ShowContainer is the entry: it calls
 * ReadState for level, price and affordability, then runs the drawing steps in a fixed order,
 * since later steps read fields or override sizes that earlier ones set. Decorations such as the
 * rim, the price tag and the attention effect are made when first needed and then reused. Repeated
 * calls are therefore expected and do not pile up objects.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Hud;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Lab;

// How a node's card looks.
public sealed partial class LabUpgradeContainer
{
    public const float CardSize = 130;

    const float IconSize = 100;
    const float ImportantCardSize = 160;
    const float PipRowWidth = 80;
    const float PipHeight = 10;
    const float PipGap = 5;
    const float PopOutSeconds = 0.15f;
    const float MilestoneScale = 1.45f;
    const string MilestoneTitleName = "Endless milestone title";

    /// <summary>The picture of what the node gives.</summary>
    public Sprite? Icon => labUpgradeDataSO.thisTreeDataType switch
    {
        TreeDataType.BaseData => labUpgradeDataSO.baseDataSO!.baseIcon,
        TreeDataType.WeaponData => labUpgradeDataSO.weaponDataSO!.weaponIcon,
        TreeDataType.MiningDeviceData => labUpgradeDataSO.miningDeviceDataSO!.deviceIcon,
        TreeDataType.FunctionData => labUpgradeDataSO.functionDataSO!.functionIcon,
        TreeDataType.LevelData => labUpgradeDataSO.levelDataSO!.levelIcon,
        _ => labUpgradeDataSO.upgradeIcon,
    };

    /// <summary>A retrofit style that cannot be bought shows only its silhouette.</summary>
    bool IsBlockedRetrofitStyle => PlatformBlocked && BaseRetrofitResearch.StyleOf(labUpgradeDataSO) is not null;

    /// <summary>
    /// Without research, as on the template card, there is nothing to read, so it leaves the card
    /// untouched.
    /// </summary>
    public void ShowContainer()
    {
        if (labUpgradeDataSO is null)
            return;

        // Must come first: colours, pips, visibility and price all use the fields that it sets.
        ReadState();
        ShowTexts();
        ShowBody();
        ShowLevelPips();
        ShowOrHide();
        // After ShowOrHide, because the overlay switches itself on or off by hide.
        LabUpgradeFeedback.Refresh(this);
        // The line from the prerequisite takes the ore's colour only while a further level can be
        // bought now.
        rootLine.OrNull()?.Color = moneyEnough && level < GetMaxLevel() ? PriceColor : Color.Black;
        if (!hide)
        {
            ShowOutline();
            ShowPriceBubble();
        }

        // These two come last because they replace the round or square look and the sizes that
        // ShowBody has just reset. The milestone follows importance, so its size wins.
        ShowImportance();
        if (IsEndlessResearch)
            ShowMilestone();
    }

    void ShowTexts()
    {
        titleText.Text = labUpgradeDataSO.upgradeNameCH;
        descText.Text = $"{labUpgradeDataSO.upgradeDesc}\n {ValueText(level)}->{ValueText(level + 1)}";
    }

    string ValueText(int atLevel)
    {
        var value = labUpgradeDataSO.GetValueWithLevel(atLevel);
        // Percent values are stored as shares: 0.15 is shown as 15 with a percent sign.
        return labUpgradeDataSO.percentMode ? (value * 100).ToText() + "%" : value.ToText();
    }

    void ShowBody()
    {
        containerImage = Owner.Require<UiImage>();
        // The first match wins: blocked, then sold out, then affordable, and red for a price that
        // the wallet cannot meet.
        containerImage.Color = PlatformBlocked
            ? Palette.Lab.LabUpgradeContainerBlocked : sellOut ? PriceColor : moneyEnough ? Color.White : Color.Red;
        Owner.SizeDelta = new(CardSize);
        iconImage.Sprite = Icon;
        iconImage.Color = IsBlockedRetrofitStyle ? Color.Black : Color.White;
        GameEngine.FixImageWithSize(iconImage, IconSize);
    }

    void ShowLevelPips()
    {
        var count = GetMaxLevel();
        var template = levelPointPrefab.Owner;
        template.SetActive(false);
        // Set before any cloning, since the pips copy this size. Four levels give pips 20 wide, 25
        // apart with the gap; Math.Max keeps the width finite when there are no levels.
        template.SizeDelta = new(PipRowWidth / Math.Max(count, 1), PipHeight);
        template.Parent!.LocalPosition = new(0, -50);
        levelPointDistance = template.SizeDelta.X + PipGap;
        // Width and spacing depend on the count alone, so the existing pips still fit while it is
        // unchanged.
        if (levelPointList.Count != count)
            RebuildLevelPips(count);

        for (var i = 0; i < count; i++)
            levelPointList[i].Color = i < level ? PriceColor : Color.Grey;
    }

    void RebuildLevelPips(int count)
    {
        levelPointList.ForEach(pip => pip.Owner.Destroy());
        levelPointList.Clear();
        for (var i = 0; i < count; i++)
        {
            var pip = levelPointPrefab.Clone(levelPointPrefab.Owner.Parent);
            // Centres the row on its parent: four pips at a distance of 25 land at -37.5, -12.5,
            // 12.5 and 37.5.
            pip.Owner.LocalPosition = new(levelPointDistance * ((1 - count) / 2f + i), 0);
            pip.Owner.SetActive(true);
            levelPointList.Add(pip);
        }
    }

    void ShowOrHide()
    {
        var wasHidden = hide;
        // A blocked node waits for one fixed prerequisite, read from the save. Others look at the
        // level field of the prerequisite's card, which is as fresh as that card's last ReadState.
        // A node without a prerequisite card is shown.
        hide = PlatformBlocked
            ? LabUpgradeAvailability.SavedLevel(Content.Load<LabUpgradaDataSO>(BaseRetrofitResearch.Prerequisite)) == 0
            : rootContainer.Exists() && rootContainer.level == 0 && !LabUpgradeAvailability.IgnoresPrerequisites;

        // A pop-out still running would scale the card up again after it is set to 0.
        if (hide && PlatformBlocked)
            Owner.KillTweens();
        Owner.SetScale(hide ? 0 : 1);
        // Pops out only on the change from hidden to shown, not on ordinary redraws.
        if (wasHidden && !hide)
            ContainerJumpOut();
    }

    void ContainerJumpOut()
    {
        // Undoes the scale of 1 that ShowOrHide has just set, so that the tween has a way to go.
        Owner.SetScale(0);
        Owner.TweenScale(1, PopOutSeconds).Unscaled();
        Owner.ShakeRotation(20, PopOutSeconds, vibrato: 5).Unscaled();
    }

    void ShowOutline()
    {
        if (!containerOutline.Exists())
        {
            containerOutline = Adopt(LabUpgradeContainerOutline.NewLabUpgradeContainerOutLine(), Vector2.Zero);
            containerOutline.labUpgradeContainer = this;
            if (labUpgradeDataSO.importantRemind)
                containerOutline.SetSprite(SpriteManager.instance.circleOutLineSprite);
        }

        // When the price cannot be met, the rim is halfway between the ore's colour and black.
        containerOutline.SetColor(moneyEnough ? PriceColor : Color.Lerp(PriceColor, Color.Black, 0.5f));
    }

    void ShowPriceBubble()
    {
        if (!priceContainerRemind.Exists())
            priceContainerRemind = Adopt(LabUpgradeContainerPriceContainer.NewLabUpgradeContainerPriceContainer(), new(-35, -80));

        // The tag has room for one amount, so a price in several ores shows its first. A free or
        // finished node has no tag.
        if (sellOut || oreWithCountPriceList.Count == 0)
            priceContainerRemind.HideText();
        else
            priceContainerRemind.ShowText(oreWithCountPriceList[0].oreCount.ToString(CultureInfo.InvariantCulture), PriceColor);
    }

    void ShowImportance()
    {
        var callsForAttention = labUpgradeDataSO.importantRemind && moneyEnough && !sellOut;
        if (!callsForAttention)
        {
            currentImportantRemindEffect.OrNull()?.Owner.Destroy();
            // Cleared along with the object, so that the effect can be made again when the node
            // becomes affordable.
            currentImportantRemindEffect = null;
        }
        else if (!currentImportantRemindEffect.Exists())
        {
            currentImportantRemindEffect = Adopt(ImportantRemindEffect.NewImportRemindEffect(), new(40, 40));
        }

        // The round body below belongs to important research even when it is sold out or too dear;
        // only the effect above comes and goes.
        if (!labUpgradeDataSO.importantRemind)
            return;

        containerImage.Sprite = SpriteManager.instance.circleBgSprite;
        GameEngine.FixImageWithSize(containerImage, ImportantCardSize);
    }

    void ShowMilestone()
    {
        Owner.SizeDelta = new(240);
        GameEngine.FixImageWithSize(iconImage, 140);
        iconImage.Owner.AnchoredPosition = new(0, 28);
        // A card that has been hidden since it was made has no rim yet.
        if (containerOutline.Exists())
        {
            containerOutline.SetSprite(SpriteManager.instance.circleOutLineSprite);
            containerOutline.Owner.SetScale(MilestoneScale);
        }

        Owner.Child(LabUpgradeFeedback.ObjectName)?.SetScale(MilestoneScale);

        // Found by name, so later redraws reuse the title instead of stacking new ones.
        var title = Owner.Child(MilestoneTitleName)?.Require<UiText>()
            ?? Owner.AddChild(MilestoneTitleName).Place(0, -144, 260, 40).AddText("", 23, Palette.Lab.MilestoneTitle, bold: true);

        // The string ends in the colon that leads on to the planet's description in the buy panel.
        title.Text = LocalizationManager.Instance.Get("labEndlessUnlock").TrimEnd(' ', ':', '：');
        title.Color = sellOut ? LabUpgradeFeedback.CompletedColor(this) : Palette.Lab.MilestoneTitle;
    }

    T Adopt<T>(T decoration, Vector2 position) where T : Component
    {
        decoration.Owner.SetParent(Owner);
        // Position and scale are set after the parent, so they hold relative to the card even
        // while its own scale is 0 at the start of a pop-out.
        decoration.Owner.LocalPosition = position;
        decoration.Owner.SetScale(1);
        return decoration;
    }
}
