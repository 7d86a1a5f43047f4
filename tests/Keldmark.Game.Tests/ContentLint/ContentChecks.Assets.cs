using Keldmark4.Core;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Tests.ContentLint;

public static partial class ContentChecks
{
    public static IEnumerable<string> EveryKindHasOneAsset() =>
    [
        .. NeedOneOfEachKind((OreDataSO ore) => ore.thisOreType),
        .. NeedOneOfEachKind((FunctionDataSO function) => function.thisFunctionType),
        .. NeedOneOfEachKind((BulletTypeDataSO family) => family.thisBulletType),
        .. NeedOneOfEachKind((BuffDataSO buff) => buff.currentBuffType),
        .. NeedDistinct<OreDataSO>("oreIndex", ore => ore.oreIndex),
        .. NeedDistinct<LevelDataSO>("levelIndex", planet => planet.levelIndex),
        .. NeedDistinct<WeaponDataSO>("thisWeaponType", weapon => weapon.thisWeaponType),
        .. NeedDistinct<UpgradeBranchDataSO>("thisWeaponType", branch => branch.thisWeaponType),
        .. NeedDistinct<RelicDataSO>("relicName", relic => relic.relicName),
        .. Check<BaseDataSO>("baseIndex", IsNumberedInLoadOrder, "is not its place in the folder"),
    ];

    public static IEnumerable<string> AssetsHaveTheirPictures() =>
    [
        .. NeedPicture<OreDataSO>("oreIcon", ore => ore.oreIcon),
        .. NeedPicture<FunctionDataSO>("functionIcon", function => function.functionIcon),
        .. NeedPicture<MiningDeviceDataSO>("deviceIcon", device => device.deviceIcon),
        .. NeedPicture<BulletTypeDataSO>("bulletTypeIcon", family => family.bulletTypeIcon),
        .. NeedPicture<BuffDataSO>("buffIcon", buff => buff.buffIcon),
        .. NeedPicture<BaseDataSO>("baseIcon", home => home.baseIcon),
        .. NeedPicture<LevelDataSO>("levelIcon", planet => planet.levelIcon),
        .. NeedPicture<WeaponDataSO>("weaponIconFixed", weapon => weapon.weaponIconFixed),
        .. NeedPicture<UpgradeBranchDataSO>("iconSprite", branch => branch.GetUpgradeBranchIcon()),
        .. NeedPicture<RelicDataSO>("relicIcon", relic => relic.relicIcon),
    ];

    public static IEnumerable<string> AssetsHaveTheirStrings() =>
    [
        .. NeedStrings<OreDataSO>("oreName", ore => [ore.oreName]),
        .. NeedStrings<FunctionDataSO>("functionKey", function => [function.functionKey]),
        .. NeedStrings<MiningDeviceDataSO>("deviceKey", device => [device.deviceKey]),
        .. NeedStrings<BulletTypeDataSO>("thisBulletType", family => [Key(family.thisBulletType) + "Type"]),
        .. NeedStrings<LevelDataSO>("levelNameKey", planet => [planet.levelNameKey]),
        .. NeedStrings<WeaponDataSO>("thisWeaponType", weapon => [Key(weapon.thisWeaponType), Key(weapon.thisWeaponType) + "Desc"]),
        .. NeedStrings<UpgradeBranchDataSO>("thisWeaponType", branch => [Key(branch.thisWeaponType)]),
        .. NeedStrings<UpgradeBranchDataSO>("typeString", branch => branch.upgradeBranches.Select(line => line.typeString)),
        .. NeedStrings<RelicDataSO>("relicName", relic => [relic.relicName, relic.relicName + "Desc"]),
        .. NeedStrings<LabUpgradaDataSO>("thisUpgradeDataType", node =>
            node.thisUpgradeDataType == UpgradeDataType.unlockBaseRetrofit ? [] : [node.thisUpgradeDataType.ToString()]),
        .. Check<RelicDataSO>("relicName", UsesOnlyTheValuePlaceholder, "its description may use only {0}"),
    ];

    public static IEnumerable<string> BranchLinesFeedThePropertyTable() =>
    [
        .. Check<UpgradeBranchDataSO>(
            "typeString",
            branch => branch.upgradeBranches.All(line => typeof(DataManager).GetField(branch.UpgradeKey(line)) is not null),
            "names no property"),
        .. Check<UpgradeBranchDataSO>(
            "upgradeBranches",
            branch => branch.upgradeBranches.All(line => line is { valueList.Count: >= 2, priceList.Count: >= 1 }),
            "a line needs two values and a price"),
    ];

    public static IEnumerable<string> WaveRowsNameMonsters() =>
        from waves in Content.LoadAll<PlanetWavesDataSO>("")
        from wave in waves.waveDatas.Index()
        from line in wave.Item.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        where !WaveRow.TryParse(line, out var row) || !Templates.Load(row.TemplatePath).Exists()
        select $"{waves.ResourcePath}, waveDatas[{wave.Index}]: bad row \"{line}\"";

    static IEnumerable<string> NeedOneOfEachKind<T, TKind>(Func<T, TKind> kindOf) where T : Asset where TKind : struct, Enum =>
        Enum.GetValues<TKind>()
            .Where(kind => Content.LoadAll<T>("").Count(asset => kindOf(asset).Equals(kind)) != 1)
            .Select(kind => $"{typeof(T).Name}: not exactly one of kind {kind}");

    static bool IsNumberedInLoadOrder(BaseDataSO home) =>
        Content.LoadAll<BaseDataSO>(BaseDataSO.Folder).ElementAtOrDefault(home.baseIndex) == home;

    static bool UsesOnlyTheValuePlaceholder(RelicDataSO relic) =>
        Placeholders(LocalizationManager.Instance.Get(relic.relicName + "Desc")).IsSubsetOf(["0"]);

    static string Key(Enum member) => GameEngine.FirstCharacterLow(member.ToString());
}
