using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Registers a weapon template for every asset in "WeaponTemplates", and finds a weapon type's data.</summary>
public static class WeaponTemplates
{
    public const string Folder = "Prefab/weapon/";

    static readonly WeaponTemplateData?[] byType = new WeaponTemplateData?[Enum.GetValues<WeaponType>().Length];

    /// <summary>The data of a mounted weapon's type; none for the base, the robots and the mining devices.</summary>
    public static WeaponTemplateData? Of(WeaponType type) => (uint)type < byType.Length ? byType[(int)type] : null;

    public static WeaponEffectFamily EffectsOf(WeaponType type) => Of(type)?.effects ?? WeaponEffectFamily.None;

    [BeforeFirstScene]
    static void RegisterAll()
    {
        Array.Clear(byType);
        foreach (var data in Content.LoadAll<WeaponTemplateData>("WeaponTemplates"))
        {
            byType[(int)data.weapon.thisWeaponType] ??= data;
            data.Prepare();
            Templates.Register(Folder + data.Name, () => Build(data));
        }
    }

    static SceneObject Build(WeaponTemplateData data) => new SceneObject(data.Name).Add(new WeaponBase
    {
        currentWeaponType = data.weapon.thisWeaponType,
        currentBulletType = data.weapon.thisBulletType,
        attackRange = data.attackRange,
        lastTime = data.lastTime,
        penetrateTime = data.penetrateTime,
        reloadingSpeed = data.reloadingSpeed,
        alwaysFire = data.alwaysFire,
        needReloading = data.needReloading,
    }).Owner;
}
