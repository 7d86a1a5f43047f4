/*
 * Fills one tab of the shop with its branch's name and icon, adds two tags if the branch holds a
 * weapon, and shows whether the tab is selected. UpgradePanel assigns the branch, then calls
 * ShowContainer, and later SetSelected on each tab whenever the chosen branch changes. A click
 * changes nothing here: it goes to the panel's SetUpgradeBranch, which calls back into
 * SetSelected.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>The shop's tab of one upgrade branch.</summary>
public sealed class UpgradePageMark : ContainerBase
{
    const float IconSize = 85;
    const float SelectionSeconds = 0.22f;

    static readonly Vector2 SelectedScale = new(1.04f, 1.16f);
    static readonly Vector2 IdleScale = new(0.96f);
    public UpgradeBranchDataSO currentUpgradeBranchDataSO = null!;
    public UiText nameText = null!;
    public UiImage upgradePageIconImage = null!;

    Tween? selectionMotion;
    bool selected;

    /// <summary>
    /// Both the selection tween and the hover exit aim for this value, so they agree on the final
    /// size.
    /// </summary>
    Vector2 RestingScale => selected ? SelectedScale : IdleScale;

    public void ShowContainer()
    {
        var branch = currentUpgradeBranchDataSO;
        nameText.Text = GameEngine.FirstCharacterUp(branch.GetDesc());
        upgradePageIconImage.Sprite = branch.GetUpgradeBranchIcon();
        GameEngine.FixImageWithSize(upgradePageIconImage, IconSize);

        if (upgradePageIconImage.Owner.Parent?.Child("Report theme weapon rarity") is { } rarityRing)
        {
            rarityRing.SetActive(false);
            rarityRing.Destroy();
        }

        if (branch is { thisUpgradeBranchType: UpgradeBranchType.Weapon, currentWeaponDataSO: { } weapon })
            ShowWeaponTags(weapon);
        UpgradeDamageReadout.Bind(this);
    }

    public void SetSelected(bool isSelected)
    {
        selected = isSelected;
        // A tween still running would keep writing the scale against the new one, for example when
        // two tabs are clicked within 0.22 seconds.
        selectionMotion?.Kill();
        selectionMotion = Owner.TweenScale(RestingScale, SelectionSeconds).Eased(Ease.OutCubic).Unscaled().BoundTo(Owner);
        UpgradeStateFrame.For(Owner, tab: true).SetState(selected);
        nameText.Bold = selected;
        nameText.Color = selected ? ReportUITheme.Accent : ReportUITheme.Muted;
    }

    public override void OnClickDown()
    {
        base.OnClickDown();
        UpgradePanel.instance.SetUpgradeBranch(currentUpgradeBranchDataSO);
    }

    // The size tells which tab is selected, so it has to outlast the hover.
    public override void OnClickExit() => Owner.LocalScale = RestingScale;

    protected override void OnDisable() => selectionMotion?.Kill();

    void ShowWeaponTags(WeaponDataSO weapon)
    {
        var strip = Tag("Weapon tag rarity strip");
        strip.Owner.Stretch(Anchor.BottomLeft, Anchor.BottomRight).Pivot = Anchor.Bottom;
        strip.Owner.Place(0, 2, -16, 3);
        // The level is itself the index, held to the palette's ends: with five colours, level 7
        // takes index 4 and a negative level takes index 0.
        strip.Color = Palette.Waves.UpgradeTiers[Calc.Clamp(weapon.weaponLevel, 0, Palette.Waves.UpgradeTiers.Length - 1)];

        var badge = Tag("Weapon tag type badge");
        badge.Owner.Pin(Anchor.BottomRight).Place(-8, 9, 22, 22).SetActive(true);
        badge.Sprite = SpriteManager.instance.GetWeaponTypeSprite(weapon.thisBulletType);
        badge.KeepAspect = true;
        // Apply reads this colour, so it is set first: white is bright enough to give the glyph
        // the accent colour.
        badge.Color = Color.White;
        WeaponTypeGlyph.Apply(badge, weapon.thisBulletType);
    }

    /// <summary>
    /// Looking the child up by name lets a repeated ShowContainer restyle the same tags instead of
    /// stacking new ones.
    /// </summary>
    UiImage Tag(string name) => Owner.Child(name)?.Get<UiImage>() ?? Owner.AddOverlay(name).AddImage(Color.White);
}
