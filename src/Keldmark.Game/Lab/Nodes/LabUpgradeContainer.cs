/*
 * Holds a research node's state and handles clicks and purchases. ReadState derives level, price,
 * sellOut and moneyEnough from the save and the wallet, and ShowContainer calls it before drawing.
 * A click opens the buy panel; TryBuy reads the state again, writes the purchase through
 * PayAndRaiseLevel inside one save, and after a successful save UpgradeEvent redraws and plays the
 * effects. The public fields are copies of saved data, so a change must go to the save first and
 * then be redrawn.
 */
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Title;
using static Keldmark4.Core.LabUpgradaDataSO;
using Keldmark4.Waves;

namespace Keldmark4.Lab;

/// <summary>One node of the research tree. Its state is derived from the save and the wallet at every redraw.</summary>
public sealed partial class LabUpgradeContainer : ContainerBase, IPointerClick, IPointerDrag
{
    const float LongestTap = 10;
    const float GridPitch = 180;

    /// <summary>Missing only on the template card.</summary>
    public LabUpgradaDataSO labUpgradeDataSO = null!;
    public UiText titleText = null!;
    public UiText descText = null!;
    public UiImage containerImage = null!;
    public UiImage iconImage = null!;
    /// <summary>
    /// The saved level as of the last ReadState. Cards that depend on this one read it to decide
    /// whether they are hidden.
    /// </summary>
    public int level;
    public UiImage levelPointPrefab = null!;
    public List<UiImage> levelPointList = [];
    public float levelPointDistance = 20;
    public LabUpgradeContainer? lastContainer;

    /// <summary>The prerequisite has not been bought yet.</summary>
    public bool hide;

    /// <summary>The prerequisite's card.</summary>
    public LabUpgradeContainer? rootContainer;
    public UiImage? rootLine;
    /// <summary>
    /// Stays false on a blocked node, even at its highest level.
    /// </summary>
    public bool sellOut;
    /// <summary>
    /// True for an empty price, since there is nothing that the wallet fails to cover; false on a
    /// blocked node.
    /// </summary>
    public bool moneyEnough;

    /// <summary>The price of the next level.</summary>
    public List<OreWithCount> oreWithCountPriceList = [];
    /// <summary>
    /// Like the price tag below, null until the card is first drawn while not hidden.
    /// </summary>
    public LabUpgradeContainerOutline? containerOutline;
    public LabUpgradeContainerPriceContainer? priceContainerRemind;
    public ImportantRemindEffect? currentImportantRemindEffect;

    /// <summary>The colour of the price's first ore, if there is one.</summary>
    public Color? OreColor => oreWithCountPriceList.FirstOrDefault()?.oreDataSO?.oreColor;

    public Color PriceColor => OreColor ?? Palette.Lab.LabUpgradeContainerPriceless;

    public bool PlatformBlocked => LabUpgradeAvailability.IsBlocked(labUpgradeDataSO);

    public string PlatformLockText =>
        BaseRetrofitCatalog.Text("retrofit_version_unavailable", "当前版本不可用", "UNAVAILABLE IN THIS VERSION");

    public bool IsEndlessResearch => LabUpgradeAvailability.IsEndless(labUpgradeDataSO);

    /// <summary>
    /// Passes null for a node without a prerequisite card.
    /// </summary>
    public bool CanPurchase => LabUpgradeAvailability.CanPurchase(labUpgradeDataSO, rootContainer.OrNull()?.labUpgradeDataSO);

    public void SetLabUpgradeDataSO(LabUpgradaDataSO research)
    {
        labUpgradeDataSO = research;
        ShowContainer();
    }

    /// <summary>Adds a card for other research beside this one. It is set up, unseen, under an inactive staging object.</summary>
    public LabUpgradeContainer CopyFor(
        LabUpgradaDataSO research, LabUpgradeContainer prerequisite, SceneObject staging, Vector2 localPosition)
    {
        var copy = this.Clone(staging);
        // Switched off before it leaves the staging object. Otherwise OnEnable would draw it on
        // arrival, before its position is set.
        copy.Owner.SetActive(false);
        copy.Owner.Name = research.Name;
        copy.labUpgradeDataSO = research;
        copy.rootContainer = prerequisite;
        copy.lastContainer = null;
        copy.level = 0;
        // Starts as hidden, so that its first visible draw counts as a change and the card pops
        // out.
        copy.hide = true;
        copy.sellOut = false;
        // The clone's line may be its own copy or still the line of this card. Only one at or
        // below the clone may be destroyed; the other is merely let go.
        if (copy.rootLine.Exists() && copy.rootLine.Owner.IsAtOrBelow(copy.Owner))
            copy.rootLine.Owner.Destroy();
        copy.rootLine = null;
        // A cloned rim must follow the copy's state, not that of the card it came from.
        copy.containerOutline.OrNull()?.labUpgradeContainer = copy;

        copy.Owner.SetParent(Owner.Parent);
        copy.Owner.LocalPosition = localPosition;
        // Enabling runs OnEnable, which draws the copy with its own research.
        copy.Owner.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Returns nothing but fills the price list, and uses level, which must therefore be read
    /// first.
    /// </summary>
    public void GetPrice() => oreWithCountPriceList = labUpgradeDataSO.GetOreNeedPrice(level);

    public int GetMaxLevel() => LabUpgradeAvailability.MaxLevel(labUpgradeDataSO);

    /// <summary>Reads the level, the price and what follows from them, without drawing anything.</summary>
    public void ReadState()
    {
        level = LabUpgradeAvailability.SavedLevel(labUpgradeDataSO);
        GetPrice();
        // Compared with GetMaxLevel, the limit that also sets the number of pips.
        sellOut = !PlatformBlocked && level >= GetMaxLevel();
        moneyEnough = !PlatformBlocked
            && oreWithCountPriceList.TrueForAll(price => MoneyManager.instance.GetOreCount(price.oreDataSO) >= price.oreCount);
    }

    public string GetValueString() => labUpgradeDataSO.GetUpgradeValueStringByLevel(level);

    /// <summary>The description for the buy panel.</summary>
    public string GetContentString()
    {
        var research = labUpgradeDataSO;
        var strings = LocalizationManager.Instance;
        return research.thisTreeDataType switch
        {
            TreeDataType.DataUpgrade => $"{research.GetDesc()}\n\n{GetValueString()}",
            TreeDataType.BaseData => $"{strings.Get("upgradeBase")}\n{research.baseDataSO!.GetDesc()}",
            TreeDataType.WeaponData =>
                OfferCardText.Headed(research.weaponDataSO!.GetDesc(), OfferCardFace.TintOf(research.weaponDataSO)),
            TreeDataType.MiningDeviceData => $"{strings.Get("unlockMiningEquipment")}\n{research.miningDeviceDataSO!.GetDesc()}",
            TreeDataType.FunctionData => $"{strings.Get("unlockFunction")}\n{research.functionDataSO!.GetDesc()}",
            TreeDataType.LevelData =>
                strings.Get(IsEndlessResearch ? "labEndlessUnlock" : "unlockNewPlanet") + research.levelDataSO!.GetLevelDesc(),
            _ => research.GetDesc(),
        };
    }

    public void TryBuy()
    {
        // A blocked, hidden or inactive card, or one without research, ignores the request
        // silently.
        if (PlatformBlocked || hide || !IsLive || labUpgradeDataSO is null)
            return;

        // The wallet or the save may have changed since the last draw, so the checks below need
        // fresh fields.
        ShowContainer();
        // Both the research's own levelMax and the limit behind sellOut must leave room for a
        // level.
        if (level >= labUpgradeDataSO.levelMax || sellOut)
            return;

        if (!moneyEnough)
        {
            AdRewardPlacements.InsufficientLabResources(this);
            EventTextEffect.NewEventTextEffect().ShowText(LocalizationManager.Instance.Get("notEnoughMoney") + "~");
        }
        else if (GameFileManager.instance.TrySaveTogether(PayAndRaiseLevel))
        {
            // Effects follow only a save that succeeded; otherwise the player gets a message and
            // no celebration.
            UpgradeEvent();
        }
        else
        {
            EventTextEffect.NewEventTextEffect().ShowText(LocalizationManager.Instance.Get("labPurchaseNotSaved"));
        }
    }

    /// <summary>Snaps the card to the grid of a tree that is arranged by hand.</summary>
    public void FixPos() => Position = Vector2.Round(Position / GridPitch) * GridPitch;

    public void OnPointerClick(PointerEvent pointer)
    {
        // Measured from where the press began: 10 still counts as a tap, anything beyond it does
        // not.
        var moved = Vector2.Distance(pointer.Position, pointer.PressPosition) > LongestTap;
        if (pointer.Button != MouseButton.Left || pointer.Dragging || hide || moved)
            return;

        // Calls the inherited press response by name, because the override below is empty.
        base.OnClickDown();
        LabPanel.instance.ShowUpgradeBuyPanel(this);
    }

    // A press may be the start of a pan, so the card answers only a finished click.
    public void OnDrag(PointerEvent pointer) { }

    /// <summary>
    /// Empty on purpose in effect: it keeps the inherited response from firing on a mere press.
    /// OnPointerClick calls it once the click is complete.
    /// </summary>
    public override void OnClickDown() { }

    public override void OnClickEnter() { }

    public override void OnClickExit() { }

    /// <summary>
    /// Also brings a card up to date that was inactive while the save or the wallet changed.
    /// </summary>
    protected override void OnEnable() => ShowContainer();

    /// <summary>Every change that a purchase makes to the save, so that all of it is written or none.</summary>
    void PayAndRaiseLevel()
    {
        var research = labUpgradeDataSO;
        var saves = GameFileManager.instance;
        // The price list still holds the cost of the level being bought, as nothing redraws before
        // the save ends. The record and the payment thus use the same amounts.
        LabResearchReset.RecordPurchase(research, oreWithCountPriceList);
        MoneyManager.instance.SpentOre(oreWithCountPriceList);
        saves.UpgradeTree(research.Name);

        // Research that opens a planet, a function or a weapon unlocks it here; other kinds only
        // gain the level.
        if (research.thisTreeDataType == TreeDataType.LevelData)
            saves.UnlockNewLevel(research.levelDataSO!);
        else if (research.thisTreeDataType == TreeDataType.FunctionData)
            saves.UnlockNewFunction(research.functionDataSO!);
        else if (research.thisTreeDataType == TreeDataType.WeaponData)
            saves.UnlockedWeapon(research.weaponDataSO!);
        // Extra weapons are unlocked whatever the kind of research.
        research.unlockWeaponDataSOs.ForEach(saves.UnlockedWeapon);
    }

    void UpgradeEvent()
    {
        var lab = LabPanel.instance;
        // Comes first, because level and sellOut still describe the time before the purchase, and
        // the effects below choose their form by sellOut.
        ShowContainer();
        lab.ShowPanel();
        AudioManager.instance.PlayClip("upgrade");
        LabUpgradeFeedback.Play(this);
        if (labUpgradeDataSO.thisTreeDataType == TreeDataType.LevelData)
            LevelChoosePanel.instance.OrNull()?.RedrawPlanets();
        // An open buy panel is filled again only if it shows this node.
        if (lab.buyPanel.Owner.ActiveSelf && lab.buyPanel.currentContainer == this)
            lab.buyPanel.SetUpgradeContainer(this);

        lab.PlayUpgradeImpact(sellOut);
        // The experience point is given only if the claim for this research succeeds, and it
        // starts from this card.
        if (LabResearchReset.ClaimNewLevelExperience(labUpgradeDataSO.Name))
            CommanderLevelManager.instance.AddExperiencePointFrom(Owner);
        if (sellOut)
            AudioManager.instance.PlayClip("upgrade full");
    }
}
