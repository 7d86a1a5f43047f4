/*
 * Draws one relic as a cell and answers the pointer on it, differently for each container type.
 * SetRelicWithCount and SetRelicDataAndCount store the relic and call ShowContainer, which redraws
 * the cell from the relic, the save and the container type. The order within that redraw matters:
 * ShowDescription settles whether the relic is unlocked and resets the icon's colour, and only
 * then may ShowBan dim it. Enabling a cell that has a relic redraws it, while disabling it ends
 * its running feedback and closes its detail.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>A relic cell. Its <see cref="ContainerType"/> decides what it shows and how it answers the pointer.</summary>
public sealed partial class RelicDisplayContainer : ContainerBase
{
    public enum ContainerType
    {
        Library,
        CommanderLevelUpRewardPanel,
        LevelStatisticsPanel,
        UpgradeRelicPanel,
        InBattleRelicDisplayPanel,
    }

    public enum LevelDataType
    {
        Contrast,
        Current,
        Next,
    }

    const string LockedDescription = "?????\n?????";
    const float BannedAlpha = 0.25f;

    public RelicDataSO? currentRelicDataSO;
    public UiImage iconImage = null!;
    public UiText? countText;
    public float iconSize = 80;
    /// <summary>
    /// Only ShowDescription works this out, so a cell that is neither on the title screen nor a
    /// reward keeps the value it has, true by default.
    /// </summary>
    public bool unlocked = true;
    public UiText? contentText;
    public UiImage? containerImage;
    public ContainerType thisContainerType;
    public UiSlider? levelSlider;
    public UiText? levelText;
    public RelicWithCount? relicWithCount;
    public UiText? upgradeButtonText;
    public UiText? rarityText;
    public LevelDataType currentLevelDataType;
    public UiButton? upgradeButton;
    public bool banRelic;
    public SceneObject? banRelicMarkEffect;
    public UiButton? banRelicButton;
    public UiText? nameText;
    public OfferCardFace? face;

    static GameFile Save => GameFileManager.instance.currentGameFile;

    static bool OnTitle => GameManager.instance.thisGameState == GameManager.GameState.Title;

    bool IsReward => thisContainerType == ContainerType.CommanderLevelUpRewardPanel;

    public void SetRelicWithCount(RelicWithCount record)
    {
        relicWithCount = record;
        currentRelicDataSO = record.relicDataSO;
        ShowContainer();
    }

    public void SetRelicDataAndCount(RelicDataSO relic, int count) =>
        SetRelicWithCount(new RelicWithCount { relicDataSO = relic, relicDataSOCount = count });

    public void ShowContainer()
    {
        if (currentRelicDataSO is not null)
            ShowIconAndCount(currentRelicDataSO);
        GameEngine.FixImageWithSize(iconImage, iconSize);
        RefreshRarityOutline();
        if (currentRelicDataSO is not { } relic)
            return;

        if (OnTitle || IsReward)
        {
            ShowDescription(relic);
            ShowLevel(relic);
        }

        if (thisContainerType != ContainerType.LevelStatisticsPanel)
            ShowRarity(relic.thisStuffRarity);

        banRelic = Save.banRelicList.Contains(relic.Name);
        if (thisContainerType == ContainerType.Library)
            ShowBan();

        // A banned relic loses its light only in the library, where ShowBan dims it as well; in
        // other containers it stays lit.
        var banShown = banRelic && thisContainerType == ContainerType.Library;
        face.OrNull()?.Light(RelicRarityOutline.ForRarity(relic.thisStuffRarity), unlocked && !banShown);
    }

    /// <summary>
    /// With Next, a relic at level 2 of 5 gets the text for the next level, while one at 5 of 5
    /// falls through to the current level's text. Without a relic the result is an empty string,
    /// not null.
    /// </summary>
    public string GetDesc() => currentLevelDataType switch
    {
        // At the last level there is no next value to promise.
        LevelDataType.Next when currentRelicDataSO is { } relic && relic.GetRelicLevel() < relic.maxLevel =>
            relic.GetDescWithNextLevel(),
        LevelDataType.Next or LevelDataType.Current => currentRelicDataSO?.GetDescWithCurrentLevel(),
        _ => currentRelicDataSO?.GetDesc(),
    } ?? "";

    public void UpgradeButtonClick()
    {
        if (currentRelicDataSO is { } relic)
            UpgradeRelicPanel.NewUpgradeRelicPanel().SetRelicDataSO(relic);
    }

    /// <summary>
    /// Only a new ban needs a free slot, so an existing one can be lifted when all slots are taken.
    /// The flag is flipped to choose between the two save calls; ShowContainer then reads it back
    /// from the save's list, so the cell ends up showing what was stored.
    /// </summary>
    public void BanRelicButtonClick()
    {
        if (currentRelicDataSO is not { } relic)
            return;

        if (!banRelic && !LibraryPanel.instance.HasBanRelicCount())
        {
            EventTextEffect.NewEventTextEffect().ShowText(LocalizationManager.Instance.Get("notEnoughRelicBanSlots"));
            return;
        }

        banRelic = !banRelic;
        if (banRelic)
            GameFileManager.instance.TryBanRelic(relic.Name);
        else
            GameFileManager.instance.TryCancelBanRelic(relic.Name);

        ShowContainer();
        LibraryPanel.instance.ShowPanel();
    }

    public override void OnClickEnter()
    {
        if (IsReward)
        {
            HoverReward(hovering: true);
            return;
        }

        // On the title screen a locked relic gives no hover reaction. Elsewhere the lock does not
        // count, and the detail opens too.
        if (!OnTitle || unlocked)
            base.OnClickEnter();
        if (!OnTitle)
            EffectCanvas.instance.ShowRelicDetail(this);
    }

    public override void OnClickExit()
    {
        if (IsReward)
        {
            HoverReward(hovering: false);
            return;
        }

        base.OnClickExit();
        EffectCanvas.instance.OrNull()?.HideRelicDetail(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (currentRelicDataSO is not null)
            ShowContainer();
    }

    /// <summary>
    /// A cell can vanish under the pointer without an exit event, so it closes its own detail here.
    /// The canvas may already be gone by then, hence the check.
    /// </summary>
    protected override void OnDisable()
    {
        StopTriggerFeedback();
        arrivalSequence?.Kill();
        EffectCanvas.instance.OrNull()?.HideRelicDetail(this);
    }

    void HoverReward(bool hovering)
    {
        // A card that is flying away is no longer a choice.
        if (currentRelicDataSO is { } relic && !Owner.Has<RelicSelectionFeedback>())
            ChoiceCardHover.Set(this, hovering, RelicRarityOutline.ForRarity(relic.thisStuffRarity));
    }

    void ShowIconAndCount(RelicDataSO relic)
    {
        iconImage.Sprite = relic.relicIcon;
        if (!countText.Exists())
            return;

        // Without a record the count is 0. The number is hidden for 0 and 1, so it appears from 2
        // upwards.
        var count = relicWithCount?.relicDataSOCount ?? 0;
        countText.Text = count.ToString(CultureInfo.InvariantCulture);
        countText.Owner.SetActive(count > 1);
    }

    void ShowDescription(RelicDataSO relic)
    {
        // A reward counts as unlocked whatever the save says, since the player has to read it to
        // choose. A locked relic shows only a black silhouette.
        unlocked = IsReward || Save.unlockedRelicList.Contains(relic.Name) || DebugManager.instance.allUnlocked;
        iconImage.Color = unlocked ? Color.White : Color.Black;
        nameText.OrNull()?.Text = unlocked ? LocalizationManager.Instance.Get(relic.relicName) : "";
        contentText.OrNull()?.Text = unlocked ? OfferCardText.RelicBody(GetDesc()) : LockedDescription;
        if (unlocked && upgradeButtonText.Exists())
        {
            var caption = LocalizationManager.Instance.Get("upgrade");
            upgradeButtonText.Text = $"{caption}(lv {relic.GetRelicLevel()}/{relic.GetMaxLevelString()})";
        }

        upgradeButton.OrNull()?.Owner.SetActive(unlocked && relic.maxLevel > 0);
    }

    /// <summary>
    /// At level 2 of 5, Current gives "LV 2" and Next gives "LV 3". At 5 of 5 both give "LV5(MAX)",
    /// so no level 6 is promised.
    /// </summary>
    void ShowLevel(RelicDataSO relic)
    {
        levelSlider.OrNull()?.Owner.SetActive(false);
        if (!levelText.Exists())
            return;

        var level = relic.GetRelicLevel();
        var shownLevel = currentLevelDataType == LevelDataType.Next ? level + 1 : level;
        levelText.Text = level >= relic.maxLevel ? $"LV{level}(MAX)" : $"LV {shownLevel}";
        levelText.Owner.SetActive(currentLevelDataType != LevelDataType.Contrast);
    }

    void ShowRarity(StuffRarity rarity)
    {
        // Looked up once and then kept. ShowBan tints the same image, so this has to run first
        // when the template leaves it unset.
        containerImage ??= Owner.Get<UiImage>();
        containerImage?.Sprite = SpriteManager.instance.GetRaritySprite(rarity);
        rarityText.OrNull()?.Text = OfferCardText.OnDark(GameEngine.GetStringWithRarity(rarity));
    }

    /// <summary>
    /// Relies on ShowDescription having just set the icon to white or black. The alpha is written
    /// for both states, so lifting a ban restores full opacity. A locked relic only has its ban
    /// button hidden.
    /// </summary>
    void ShowBan()
    {
        banRelicButton.OrNull()?.Owner.SetActive(unlocked);
        if (!unlocked)
            return;

        var alpha = banRelic ? BannedAlpha : 1;
        iconImage.Color = iconImage.Color.WithAlpha(alpha);
        if (contentText.Exists())
            contentText.Color = contentText.Color.WithAlpha(alpha);
        nameText.OrNull()?.Color = Color.White.WithAlpha(alpha);
        banRelicMarkEffect.OrNull()?.SetActive(banRelic);
        containerImage?.Color = banRelic ? Color.Grey : Color.White;
        banRelicButton.OrNull()?.Face?.Color = banRelic ? Color.Black : Color.White;
    }
}
