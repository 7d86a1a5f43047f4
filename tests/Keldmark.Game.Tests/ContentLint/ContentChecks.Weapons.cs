using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Tests.ContentLint;

public static partial class ContentChecks
{
    public static IEnumerable<string> WeaponStatRowsHoldTogether() =>
        Content.LoadAll<WeaponTemplateData>("WeaponTemplates").SelectMany(template => template.Problems());

    public static IEnumerable<string> AWeaponFollowsOnlyItsOwnUpgrades() =>
        from template in Content.LoadAll<WeaponTemplateData>("WeaponTemplates")
        let own = template.weapon.thisWeaponType.Key()
        from row in template.stats.Select((row, index) => (row, index))
        where row.row.FollowsUpgrade && !row.row.upgrade.StartsWith(own, StringComparison.Ordinal)
        select $"{template.ResourcePath}, stats[{row.index}].upgrade: {row.row.stat} follows \"{row.row.upgrade}\", "
            + $"which is not a value of {own}";

    // A mounted weapon fires and aims as the data of its template's type says, and counts its drones by its data asset's
    // type; the two are one only while every branch mounts a weapon of its own type.
    public static IEnumerable<string> ABranchMountsAWeaponOfItsOwnType() =>
        Check<UpgradeBranchDataSO>(
            "currentWeaponDataSO",
            branch => branch.currentWeaponDataSO is not { } weapon || weapon.thisWeaponType == branch.thisWeaponType,
            "is a weapon of another type than the branch's thisWeaponType");

    public static IEnumerable<string> EveryWeaponHasOneTemplate() =>
    [
        .. NeedDistinct<WeaponTemplateData>("weapon", template => template.weapon.thisWeaponType),
        .. from weapon in Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder)
           where WeaponTemplates.Of(weapon.thisWeaponType) is null
           select $"{weapon.ResourcePath}: no file in WeaponTemplates names it",
    ];

    // An operation that no data names is never fired.
    public static IEnumerable<string> EveryFireOperationIsNamedByItsWeapon() =>
        from operation in FireOperations.All
        where WeaponTemplates.Of(operation.Type)?.operation != operation.Name
        select $"{nameof(WeaponBase)}.{operation.Name}: the weapon template of {operation.Type} does not name it";

    // A pooled projectile that never went back would empty its pool; a cloned one that did would never be removed.
    public static IEnumerable<string> PooledProjectilesReturnToTheirPool() =>
    [
        .. Check<ProjectileData>(
            "pool",
            projectile => projectile.IsPooled == projectile.poolLifetime > 0,
            "is set without a poolLifetime, or missing with one"),
        .. from projectile in Content.LoadAll<ProjectileData>(ProjectileData.Folder)
           where projectile.IsPooled
           let fault = Record.Exception(() => projectile.PoolIn(GameObjectPoolManager.instance))
           where fault is not null
           select fault.Message,
    ];
}
