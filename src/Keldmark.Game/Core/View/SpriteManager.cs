/*
 * Loads the shared interface sprites and picks among them by weapon level, bullet family or
 * rarity. The sprites are field initialisers, so they are in place before OnCreate publishes the
 * component through instance. Each lookup is a plain switch with a fallback sprite, so a value
 * without its own case still gets a picture and callers need no check.
 */
using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>The card frames, family icons and circles that many screens share.</summary>
public sealed class SpriteManager : Component
{
    public static SpriteManager instance = null!;

    public Sprite weaponContainerSpriteA = Content.Art("ui/weaponFrameA");
    public Sprite weaponContainerSpriteB = Content.Art("ui/weaponFrameB");
    public Sprite weaponContainerSpriteC = Content.Art("ui/weaponFrameC");
    public Sprite weaponContainerSpriteD = Content.Art("ui/weaponFrameD");
    public Sprite weaponContainerSpriteE = Content.Art("ui/weaponFrameE");

    public Sprite bulletTypeIcon = Content.Art("families/bullet");
    public Sprite energyTypeIcon = Content.Art("families/energy");
    public Sprite mechanicalTypeIcon = Content.Art("families/mechanical");
    /// <summary>
    /// The path has to match the asset's name, so its spelling cannot be changed here alone.
    /// </summary>
    public Sprite bioTypeIcon = Content.Art("families/bioChamical");
    public Sprite explosiveTypeIcon = Content.Art("families/explosive");

    public Sprite relicContainerNormalSprite = Content.Art("ui/relicFrameNormal");
    public Sprite relicContainerRareSprite = Content.Art("ui/relicFrameRare");
    public Sprite relicContainerAdvancedSprite = Content.Art("ui/relicFrameAdvanced");
    public Sprite relicContainerMythSprite = Content.Art("ui/relicFrameMyth");
    public Sprite relicContainerLegendSprite = Content.Art("ui/relicFrameLegend");

    public Sprite circleBgSprite = Content.Art("ui/circle");
    public Sprite circleOutLineSprite = Content.Art("ui/circleOutline");

    /// <summary>
    /// Levels count from 0, which takes frame A through the fallback. Level 1 gives B and level 4
    /// gives E, but 5 or a negative level gives A again, so a new level needs its own case.
    /// </summary>
    public Sprite GetWeaponContainerSpriteByWeaponLevel(int level) => level switch
    {
        1 => weaponContainerSpriteB,
        2 => weaponContainerSpriteC,
        3 => weaponContainerSpriteD,
        4 => weaponContainerSpriteE,
        _ => weaponContainerSpriteA,
    };

    /// <summary>
    /// Bullet has no case of its own: it shares the fallback with unlisted families.
    /// </summary>
    public Sprite GetWeaponTypeSprite(Bullet.BulletType family) => family switch
    {
        Bullet.BulletType.Energy => energyTypeIcon,
        Bullet.BulletType.Mechanical => mechanicalTypeIcon,
        Bullet.BulletType.BioChamical => bioTypeIcon,
        Bullet.BulletType.Explosive => explosiveTypeIcon,
        _ => bulletTypeIcon,
    };

    /// <summary>
    /// A rarity added without a case here would look like a normal one.
    /// </summary>
    public Sprite GetRaritySprite(StuffRarity rarity) => rarity switch
    {
        StuffRarity.rare => relicContainerRareSprite,
        StuffRarity.advanced => relicContainerAdvancedSprite,
        StuffRarity.myth => relicContainerMythSprite,
        StuffRarity.legend => relicContainerLegendSprite,
        _ => relicContainerNormalSprite,
    };

    protected override void OnCreate() => instance = this;
}
