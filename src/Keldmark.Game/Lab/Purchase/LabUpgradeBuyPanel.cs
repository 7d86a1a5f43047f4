/*
 * Shows one research node at a time. SetUpgradeContainer picks the node, and ShowPanel reads its
 * state and fills in text, picture, prices and caption; TryBuy hands the purchase to the node and
 * then shows the result the same way. While the panel is open, OnLateFrame keeps it centred,
 * checks the purchase button again every quarter of a second and closes the panel once the node is
 * gone or hidden. SetUp must have run before OnEnable, which uses the hoverGroup it makes.
 */
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Lab;

/// <summary>The level, description and price of one research node, and the button that buys it.</summary>
public sealed partial class LabUpgradeBuyPanel : Component
{
    const float PurchaseRefreshPeriod = 0.25f;

    public SceneObject? touchBackdrop;
    public UiButton? purchaseButton;
    public LabPurchaseButtonStyle? purchaseStyle;
    public LabUpgradeContainer? currentContainer;
    public UiText contentText = null!;
    public UiImage containerImage = null!;
    public UiImage iconImage = null!;
    public OfferCardFace face = null!;
    public OreCountContainer oreCountContainerPrefab = null!;
    public List<OreCountContainer> oreCountContainerList = [];
    public UiText? buyText;
    public UiGroup hoverGroup = null!;

    float nextPurchaseRefresh;
    Tween? entrance;
    Vector2 restingScale = Vector2.One;

    public void SetUpgradeContainer(LabUpgradeContainer node)
    {
        // True for another node, and for the same node after the panel was closed and reopened. A
        // repeated call for a node already on show refreshes it without replaying the entrance.
        var isNewlyShown = node != currentContainer || hoverGroup.Alpha == 0;
        currentContainer = node;
        ShowPanel();
        UpdatePos();
        if (isNewlyShown)
            PlayEntrance();
    }

    public void ShowPanel()
    {
        if (currentContainer.OrNull() is not { } node)
            return;

        // Comes first, so that everything below shows the node as it is now, for example right
        // after a purchase.
        node.ReadState();
        var lockLine = node.PlatformBlocked ? node.PlatformLockText + "\n" : "";
        contentText.Text = $"{lockLine}{node.level} / {node.GetMaxLevel()}\n{node.GetContentString()}";
        ShowPicture(node);
        ShowPricePanel();
        if (buyText.Exists())
        {
            buyText.Owner.SetActive(true);
            buyText.Text = LocalizationManager.Instance.Get("buy");
        }

        // Comes after the caption above, which it replaces with the one for the node's state.
        // Without a purchase style, the plain "buy" stays.
        RefreshPurchaseButton();
    }

    public void TryBuy()
    {
        if (!currentContainer.Exists())
            return;

        currentContainer.TryBuy();
        ShowPanel();
    }

    protected override void OnCreate() => SetUp();

    protected override void OnFirstFrame() => oreCountContainerPrefab.Owner.SetActive(false);

    protected override void OnEnable()
    {
        // Zero alpha hides the card until PlayEntrance fades it in, and tells SetUpgradeContainer
        // that the panel is newly shown.
        hoverGroup.Alpha = 0;
        touchBackdrop?.SetActive(true);
        touchBackdrop?.BringToFront();
        // The card goes to the front after the backdrop, or the backdrop would cover it and take
        // its clicks.
        Owner.BringToFront();
    }

    protected override void OnLateFrame()
    {
        if (!currentContainer.Exists() || !currentContainer.IsLive || currentContainer.hide)
        {
            Owner.SetActive(false);
            return;
        }

        UpdatePos();
        if (Clock.UnscaledTime < nextPurchaseRefresh)
            return;

        nextPurchaseRefresh = Clock.UnscaledTime + PurchaseRefreshPeriod;
        RefreshPurchaseButton();
    }

    protected override void OnDisable()
    {
        touchBackdrop.OrNull()?.SetActive(false);
        // A killed entrance can leave the card at any scale from 0.94 of its resting scale
        // upwards, so the scale is put back for the next opening.
        entrance?.Kill();
        Owner.LocalScale = restingScale;
    }

    /// <summary>
    /// The backdrop is the card's sibling, not its child, so it has to be destroyed separately.
    /// </summary>
    protected override void OnDestroy() => touchBackdrop.OrNull()?.Destroy();

    void ShowPicture(LabUpgradeContainer node)
    {
        var research = node.labUpgradeDataSO;
        var weapon = research.thisTreeDataType == LabUpgradaDataSO.TreeDataType.WeaponData ? research.weaponDataSO : null;
        // A sold-out node keeps its face and icon lit whatever ore is left, while the frame's
        // colour follows moneyEnough alone.
        var lit = node.moneyEnough || node.sellOut;
        containerImage.Sprite = SpriteManager.instance.GetWeaponContainerSpriteByWeaponLevel(weapon?.weaponLevel ?? 0);
        containerImage.Color = node.moneyEnough ? Color.White : Palette.Lab.UnaffordableTint;
        face.Light(weapon is null ? RelicRarityOutline.ForRarity(StuffRarity.normal) : OfferCardFace.TintOf(weapon), lit);
        iconImage.Sprite = node.Icon;
        iconImage.Color = lit ? Color.White : Palette.Lab.UnaffordableIconTint;
        FitStage();
    }

    void PlayEntrance()
    {
        entrance?.Kill();
        Owner.LocalScale = restingScale * 0.94f;
        hoverGroup.Alpha = 0;
        entrance = new Sequence(Owner)
            .Append(Owner.TweenScale(restingScale, 0.16f).Eased(Ease.OutCubic))
            .Join(hoverGroup.TweenAlpha(1, 0.12f))
            .Unscaled();
    }

    void UpdatePos()
    {
        if (currentContainer.Exists() && Owner.RootCanvas() is { } canvas)
            Position = canvas.LocalToWorld(canvas.Rect.Center);
    }

    void RefreshPurchaseButton()
    {
        if (!purchaseStyle.Exists() || currentContainer.OrNull() is not { labUpgradeDataSO: { } research } node)
            return;

        var completed = LabUpgradeAvailability.SavedLevel(research) >= node.GetMaxLevel();
        purchaseStyle.SetState(!node.hide && node.CanPurchase, completed, node.PlatformBlocked ? node.PlatformLockText : null);

        // A tap that lacks only the ore must still reach the node, which may offer an ad for the rest.
        var lacksOnlyOre = !completed && !node.hide && !node.PlatformBlocked && !research.ban && !node.moneyEnough;
        // Must follow SetState, which sets Interactable itself. Only pressing is changed here: the
        // face and the caption keep the state they were just given.
        if (AdRewardPlacements.Enabled && lacksOnlyOre)
            purchaseStyle.button.Interactable = true;
    }
}
