/*
 * Builds the hidden template of a weapon tile and fills the clones made from it. A clone is given
 * its weapon with SetWeaponBase and then finished by Style, in that order, because Style takes the
 * name from currentWeaponBase.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;

namespace Keldmark4.Hud;

/// <summary>The tile of one equipped weapon in the tooltip of a relic offer.</summary>
public sealed class AffectedWeaponContainer : Component
{
    public static readonly Vector2 TileSize = new(116, 104);

    public WeaponBase currentWeaponBase = null!;
    public UiImage weaponIcon = null!;
    public UiImage powerUpEffectImage = null!;

    public static AffectedWeaponContainer Build(SceneObject parent)
    {
        // Starts inactive so that the template itself stays out of sight; whoever clones it must
        // activate the clone.
        var tile = parent.AddChild("Report theme weapon tile").Place(Vector2.Zero, TileSize).Inactive();
        tile.AddImage(Color.White);
        return tile.Add(new AffectedWeaponContainer
        {
            powerUpEffectImage = tile.AddChild("glow").Stretch().AddIcon(Content.Art("ui/softGlow")),
            weaponIcon = tile.AddChild("icon").AddIcon(null),
        });
    }

    public void SetWeaponBase(WeaponBase weapon)
    {
        currentWeaponBase = weapon;
        ShowContainer();
    }

    public void ShowContainer()
    {
        weaponIcon.Sprite = currentWeaponBase.weaponDataSO.weaponIconFixed;
        GameEngine.FixImageWithSize(weaponIcon, 100);
    }

    public void Style(Color accent)
    {
        powerUpEffectImage.Owner.SetActive(false);
        var face = Owner.Require<UiImage>();
        (face.Sprite, face.Color, face.CatchesPointer) = (null, new(0.065f, 0.09f, 0.14f), false);

        (weaponIcon.Color, weaponIcon.KeepAspect, weaponIcon.CatchesPointer) = (Color.White, true, false);
        // Placed after ShowContainer has sized the icon, so this box is the one that counts. It
        // spans y from -21 to 45, clear of the label below, which spans -48.5 to -23.5.
        weaponIcon.Owner.Pin(Anchor.Center).Place(0, 12, 90, 66).SetScale(1);
        weaponIcon.Owner.LocalAngle = 0;

        // Long names shrink further than other labels may, as the tile has room for one line only.
        var name = currentWeaponBase.currentWeaponType.DisplayName();
        Owner.Label(
            "Label", name, new(0, -36), new(108, 25), 16, new(0.86f, 0.91f, 0.96f), ScreenKit.SmallestLabelSize).BestFit(10);
        // The tile is 104 high, so its lower edge lies at -52 and this line, 2 high, sits right on
        // it.
        Owner.Box("Tile accent", new(0, -51), new(TileSize.X, 2), accent.WithAlpha(0.45f));
    }
}
