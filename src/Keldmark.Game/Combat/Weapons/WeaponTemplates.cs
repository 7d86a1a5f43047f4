namespace Keldmark4.Combat;

/// <summary>Registers a weapon template for every asset in "WeaponTemplates".</summary>
public static class WeaponTemplates
{
    public const string Folder = "Prefab/weapon/";

    [BeforeFirstScene]
    static void RegisterAll()
    {
        foreach (var data in Content.LoadAll<WeaponTemplateData>("WeaponTemplates"))
            Templates.Register(Folder + data.Name, () => Build(data));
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
