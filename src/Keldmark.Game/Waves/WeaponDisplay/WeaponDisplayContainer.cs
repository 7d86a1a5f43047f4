/*
 * Shows one weapon in either of two roles. SetUpgradeBranchDataSO makes a battle cell, whose
 * reload bar and magazine count then follow the linked weaponBase in each physics step.
 * SetWeaponDataSO makes a catalogue cell, which hides the name and colours of a locked weapon.
 * Both roles share ShowPictures for the icon, the container and the type glyph, and differ there
 * only in the icon's size.
 */
using System.Globalization;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

/// <summary>A weapon cell of the battle row or of the catalogue.</summary>
public sealed class WeaponDisplayContainer : ContainerBase
{
    const float BattleIconSize = 100;
    const float CatalogueIconSize = 170;
    /// <summary>
    /// The damage label moves between -50 and 70 as its slider fills.
    /// </summary>
    const float DamageLabelLowest = -50;
    const float DamageLabelTravel = 120;

    public UpgradeBranchDataSO? currentUpgradeBranchDataSO;
    public UiImage containerImage = null!;
    public UiImage iconImage = null!;
    public UiImage weaponTypeImage = null!;
    public WeaponBase? weaponBase;
    public UiSlider? weaponBaseCDSlider;
    public UiSlider damageStatSlider = null!;
    public UiText damageStatText = null!;
    public WeaponDataSO? weaponDataSO;
    public bool unlocked;
    public UiText bulletCountInMagText = null!;
    public UiText contentText = null!;
    public OfferCardFace? face;

    public void SetUpgradeBranchDataSO(UpgradeBranchDataSO branch)
    {
        currentUpgradeBranchDataSO = branch;
        ShowContainer();
    }

    public void ShowContainer()
    {
        // A branch without a weapon leaves the pictures as they are.
        if (currentUpgradeBranchDataSO?.currentWeaponDataSO is { } weapon)
            ShowPictures(weapon, BattleIconSize);
    }

    /// <summary>Makes this a catalogue cell, which shows a locked weapon as a silhouette.</summary>
    public void SetWeaponDataSO(WeaponDataSO weapon)
    {
        weaponDataSO = weapon;
        // Unlocked weapons are stored by name in the game file, and the debug switch opens all of
        // them without changing that list.
        unlocked = GameFileManager.instance.currentGameFile.unlockedWeaponList.Contains(weapon.Name)
            || DebugManager.instance.allUnlocked;
        // These colours must be set before ShowPictures, because the glyph takes its own from
        // weaponTypeImage: black selects the silhouette, white the accent.
        iconImage.Color = weaponTypeImage.Color = unlocked ? Color.White : Color.Black;
        containerImage.Color = unlocked ? Color.White : Color.Grey;
        var tint = OfferCardFace.TintOf(weapon);
        face.OrNull()?.Light(tint, unlocked);
        contentText.Text = unlocked ? OfferCardText.Headed(weapon.GetDesc(), tint, headingSize: 27) : "?????\n??????";
        ShowPictures(weapon, CatalogueIconSize);
    }

    public void SetDamageText(double value)
    {
        damageStatText.Text = GameEngine.bigNumToString(value);
        // The label's height follows the slider, so the slider has to be updated first. Half full
        // gives -50 + 0.5 × 120 = 10.
        damageStatText.Owner.LocalPosition = new(0, DamageLabelLowest + damageStatSlider.Fraction * DamageLabelTravel);
    }

    public override void OnClickExit()
    {
        base.OnClickExit();
        EffectCanvas.instance.HideDetail();
    }

    protected override void OnPhysicsStep()
    {
        // Cells that no weapon is linked to, such as catalogue cells, have nothing to follow.
        if (!weaponBase.Exists())
            return;

        // Weapons without a magazine use the shot timer even if their reloading flag is set.
        var reloading = weaponBase.needReloading && weaponBase.reloading;
        // The bar fills as the timer runs down: 0.25 left shows as 0.75.
        weaponBaseCDSlider.OrNull()?.Value = 1 - (reloading ? weaponBase.reloadingTimer : weaponBase.timer);
        bulletCountInMagText.Owner.SetActive(weaponBase.needReloading);
        if (weaponBase.needReloading)
            bulletCountInMagText.Text = weaponBase.bulletCountInMag.ToString(CultureInfo.InvariantCulture);
    }

    void ShowPictures(WeaponDataSO weapon, float iconSize)
    {
        iconImage.Sprite = weapon.weaponIconFixed;
        GameEngine.FixImageWithSize(iconImage, iconSize);
        containerImage.Sprite = SpriteManager.instance.GetWeaponContainerSpriteByWeaponLevel(weapon.weaponLevel);
        weaponTypeImage.Sprite = SpriteManager.instance.GetWeaponTypeSprite(weapon.thisBulletType);
        // This comes last, as it replaces the type image with a drawn glyph and reads the colour
        // set by then.
        WeaponTypeGlyph.Apply(weaponTypeImage, weapon.thisBulletType);
    }
}
