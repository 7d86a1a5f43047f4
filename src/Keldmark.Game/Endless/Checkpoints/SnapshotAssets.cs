/*
 * Turns the names and numbers stored in a snapshot back into loaded assets, ore data and weapon
 * templates; validation calls these lookups to see that they resolve, and the restore calls them
 * again to use the results.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Endless.EndlessCheckpoint;

namespace Keldmark4.Endless;

/// <summary>The assets and templates that a snapshot names, found again by name; a missing one fails the snapshot.</summary>
public static class SnapshotAssets
{
    public static T Asset<T>(string folder, string? name) where T : Asset =>
        Content.LoadAll<T>(folder).FirstOrDefault(asset => asset.Name == name)
        ?? throw new InvalidDataException("Missing checkpoint asset: " + name);

    /// <summary>
    /// A null or empty name means that none was stored and gives null; a name that matches nothing
    /// still throws.
    /// </summary>
    public static T? OptionalAsset<T>(string folder, string? name) where T : Asset =>
        string.IsNullOrEmpty(name) ? null : Asset<T>(folder, name);

    public static RelicDataSO RelicAsset(RelicState relic) => Asset<RelicDataSO>(RelicDataSO.Folder, relic.asset);

    /// <summary>
    /// A null result does not throw here; validation refuses it, and the restore relies on that.
    /// </summary>
    public static OreDataSO? OreAsset(OreState ore) => MoneyManager.instance.GetOreDataSOByType((OreDataSO.OreType)ore.type);

    public static SceneObject WeaponTemplate(WeaponDataSO data) =>
        Templates.LoadAll(WeaponTemplates.Folder)
            .Find(template => template.Get<WeaponBase>()?.currentWeaponType == data.thisWeaponType)
        ?? throw new InvalidDataException("Weapon prefab missing");
}
