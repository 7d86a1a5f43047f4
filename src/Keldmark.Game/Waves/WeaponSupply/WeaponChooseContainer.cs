using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

/// <summary>One weapon offer card, of a supply or of the developer's picker.</summary>
public sealed class WeaponChooseContainer : ContainerBase
{
    const float FamilyImageSize = 80;

    public WeaponDataSO? currentWeaponDataSO;
    public UiText? titleText;
    public UiText? descText;
    public UiImage containerImage = null!;
    public UiImage iconImage = null!;
    public float iconSize = 200;
    public List<Sprite> containerSprites = [];
    public UiImage? weaponTypeImage;

    /// <summary>The card is too small for more of the description than the weapon's name.</summary>
    public bool nameOnly;

    /// <summary>The parts that take the colour of the weapon's level.</summary>
    public List<UiGraphic> levelTinted = [];

    public void SetWeaponDataSO(WeaponDataSO? weapon)
    {
        currentWeaponDataSO = weapon;
        if (weapon is null)
            return;

        var tint = OfferCardFace.TintOf(weapon);
        foreach (var graphic in levelTinted)
            graphic.Color = tint;

        var description = weapon.GetDesc();
        descText.OrNull()?.Text = nameOnly ? OfferCardText.Heading(description) : OfferCardText.Headed(description, tint);
        iconImage.Sprite = weapon.weaponIconFixed;
        containerImage.Sprite = SpriteManager.instance.GetWeaponContainerSpriteByWeaponLevel(weapon.weaponLevel);
        GameEngine.FixImageWithSize(iconImage, iconSize);
        ShowBulletTypeAndIcon(SpriteManager.instance.GetWeaponTypeSprite(weapon.thisBulletType));
    }

    public void ShowBulletTypeAndIcon(Sprite icon)
    {
        if (!weaponTypeImage.Exists() || currentWeaponDataSO is null)
            return;

        weaponTypeImage.Sprite = icon;
        GameEngine.FixImageWithSize(weaponTypeImage, FamilyImageSize);
        WeaponTypeGlyph.Apply(weaponTypeImage, currentWeaponDataSO.thisBulletType);
    }

    public override void OnClickEnter() => Hover(true);

    public override void OnClickExit() => Hover(false);

    public override void OnClickDown()
    {
        ChoiceCardHover.Clear(this);

        // A supply panel takes only its own cards, so a press in the picker is never its pick.
        WeaponChoosePanel.instance.OrNull()?.ChooseContainer(this);
        Owner.Parent?.Get<DebugAddWeaponPanel>()?.ChooseContainer(this);
        base.OnClickDown();
    }

    void Hover(bool hovering)
    {
        if (IsLive)
            ChoiceCardHover.Set(this, hovering, Palette.Waves.HoverTint);
    }
}
