/*
 * Checks the content assets for mistakes that would otherwise show up only in play. Each public
 * rule here takes no argument and returns one text per problem, so an empty sequence means that
 * the content passes. The rules mostly join the results of Check and the Need helpers, to which
 * they hand a field name for the message and a test for one asset. The private helpers below hold
 * the tests that are too long to stand in a rule. The rules only read the content: the one step
 * that rewrites lists, SetData, works on a copy.
 */
using Keldmark4.Core;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Tests.ContentLint;

public static partial class ContentChecks
{
    // Their research values count only in whole units, so a fraction of a step would be paid for and do nothing.
    static readonly UpgradeDataType[] WholeStepKinds =
    [
        UpgradeDataType.goldCountAdditionalMultiplier, UpgradeDataType.diamondCountAdditionalMultiplier,
        UpgradeDataType.redOreCountAdditionalMultiplier, UpgradeDataType.yellowOreCountAdditionalMultiplier,
        UpgradeDataType.greenOreCountAdditionalMultiplier, UpgradeDataType.purpleOreCountAdditionalMultiplier,
        UpgradeDataType.pinkOreCountAdditionalMultiplier, UpgradeDataType.starOreCountAdditionalMultiplier,
        UpgradeDataType.meatOreCountAdditionalMultiplier, UpgradeDataType.earOreCountAdditionalMultiplier,
        UpgradeDataType.pyramindOreCountAdditionalMultiplier, UpgradeDataType.miningDeviceBeginLevel,
        UpgradeDataType.weaponBeginLevel, UpgradeDataType.additionalMaxLevel, UpgradeDataType.levelUpAdditionalLevelCount,
        UpgradeDataType.weaponSupplyReduceWave, UpgradeDataType.relicSupplyWaveReduce,
    ];

    /// <summary>
    /// The first four lines follow the enums, so a new enum member without an asset is reported,
    /// and so is a second asset for the same member. The starting weapons are read from a fresh
    /// GameFile, and since the pattern for tier 0 does not match null, a name that loads as null is
    /// reported too.
    /// </summary>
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
        .. Content.LoadAll<BaseDataSO>(BaseDataSO.Folder).Count >= 5 ? [] : new[] { "BaseDataSOs: fewer than five bases" },
        .. NeedDistinct<MiningDeviceDataSO>("deviceKey", device => device.deviceKey),
        .. Check<MiningDeviceDataSO>(
            "deviceKey",
            device => device.deviceKey is "robot" or "gold rush" or "missile drone",
            "is not a device that a run knows"),
        .. from name in new GameFile().unlockedWeaponList
           where Content.Load<WeaponDataSO>($"{WeaponDataSO.Folder}/{name}") is not { weaponLevel: 0 }
           select $"{WeaponDataSO.Folder}/{name}, weaponLevel: a new save owns it, so it must be of tier 0",
    ];

    /// <summary>
    /// An upgrade branch is asked through GetUpgradeBranchIcon and not through a field, so a
    /// problem reported under iconSprite concerns the picture which that method returns.
    /// </summary>
    public static IEnumerable<string> AssetsHaveTheirPictures() =>
    [
        .. NeedPicture<OreDataSO>("oreIcon", ore => ore.oreIcon),
        .. NeedPicture<FunctionDataSO>("functionIcon", function => function.functionIcon),
        .. NeedPicture<MiningDeviceDataSO>("deviceIcon", device => device.deviceIcon),
        .. NeedPicture<BulletTypeDataSO>("bulletTypeIcon", family => family.bulletTypeIcon),
        .. NeedPicture<BuffDataSO>("buffIcon", buff => buff.buffIcon),
        .. NeedPicture<BaseDataSO>("baseIcon", home => home.baseIcon),
        .. NeedPicture<LevelDataSO>("levelIcon", planet => planet.levelIcon),
        .. NeedPicture<WeaponDataSO>("weaponIcon", weapon => weapon.weaponIcon),
        .. NeedPicture<WeaponDataSO>("weaponIconFixed", weapon => weapon.weaponIconFixed),
        .. NeedPicture<UpgradeBranchDataSO>("iconSprite", branch => branch.GetUpgradeBranchIcon()),
        .. NeedPicture<RelicDataSO>("relicIcon", relic => relic.relicIcon),
    ];

    /// <summary>
    /// Most keys are enum names with a low first letter, so a weapon Gun needs both gun and
    /// gunDesc, but research kinds are looked up exactly as they are spelled. The kinds are checked
    /// once through their assets and once through the enum, which also covers a kind that no asset
    /// uses. unlockBaseRetrofit is exempt in both places, and a change to one must be made in the
    /// other.
    /// </summary>
    public static IEnumerable<string> AssetsHaveTheirStrings() =>
    [
        .. NeedStrings<OreDataSO>("oreName", ore => [ore.oreName]),
        .. NeedStrings<FunctionDataSO>("functionKey", function => [function.functionKey]),
        .. NeedStrings<MiningDeviceDataSO>("deviceKey", device => [device.deviceKey]),
        .. NeedStrings<BulletTypeDataSO>("thisBulletType", family => [Key(family.thisBulletType) + "Type"]),
        .. NeedStrings<LevelDataSO>("levelNameKey", planet => [planet.levelNameKey]),
        .. NeedStrings<WeaponDataSO>(
            "thisWeaponType", weapon => [Key(weapon.thisWeaponType), Key(weapon.thisWeaponType) + "Desc"]),
        .. NeedStrings<UpgradeBranchDataSO>("thisWeaponType", branch => [Key(branch.thisWeaponType)]),
        .. NeedStrings<UpgradeBranchDataSO>("typeString", branch => branch.upgradeBranches.Select(line => line.typeString)),
        .. NeedStrings<RelicDataSO>("relicName", relic => [relic.relicName, relic.relicName + "Desc"]),
        .. NeedStrings<LabUpgradaDataSO>("thisUpgradeDataType", node =>
            node.thisUpgradeDataType == UpgradeDataType.unlockBaseRetrofit ? [] : [node.thisUpgradeDataType.ToString()]),
        .. from kind in Enum.GetValues<UpgradeDataType>()
           where kind != UpgradeDataType.unlockBaseRetrofit && !HasString(kind.ToString())
           select $"{nameof(UpgradeDataType)}.{kind}: no string",
        .. Check<RelicDataSO>("relicName", UsesOnlyTheValuePlaceholder, "its description may use only {0}"),
    ];

    /// <summary>
    /// GetField finds public fields by their exact spelling, so a wrong capital is enough to fail
    /// the first check. An empty type string does not match the list pattern and fails the lower
    /// case check. The repair check lets every other line pass. A branch is tested as a whole, so
    /// several bad lines in it do not give several messages for one check.
    /// </summary>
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
        .. Check<UpgradeBranchDataSO>(
            "typeString",
            branch => branch.upgradeBranches.All(line => line.typeString is [var first, ..] && char.IsLower(first)),
            "must start in lower case, since the code compares it so"),
        .. Check<UpgradeBranchDataSO>(
            "unlimited",
            branch => branch.upgradeBranches.All(line => line is { typeString: not "repair" } or { unlimited: true }),
            "the repair line must be unlimited"),
        .. Check<UpgradeBranchDataSO>(
            "upgradeBranches", branch => branch.upgradeBranches.All(FollowsTheCurvesOfItsModes),
            "a line's list differs from the curve that its mode names; mark it Custom"),
    ];

    /// <summary>
    /// For a listed kind a base value of 2 passes and 2.5 is reported; for other kinds both pass.
    /// </summary>
    public static IEnumerable<string> ResearchStepsAreWhole() =>
        Check<LabUpgradaDataSO>(
            "valueBase",
            node => !WholeStepKinds.Contains(node.thisUpgradeDataType) || node.valueBase == MathF.Floor(node.valueBase),
            "must be whole, since its kind drops the fraction");

    /// <summary>
    /// Planets that are not endless pass both checks at once. For an endless one the backdrop index
    /// alone is not enough, since the flag that turns the custom backdrop on must be set as well.
    /// </summary>
    public static IEnumerable<string> EndlessPlanetsKeepTheirLateCurve() =>
    [
        .. Check<LevelDataSO>(
            "monsterLifeMultiplierAfterWaveIndexList",
            planet => !planet.endlessLevel || ReachesTheLatePhases(planet.monsterLifeMultiplierAfterWaveIndexList),
            "must ascend and reach wave 41, where the late phases begin"),
        .. Check<LevelDataSO>(
            "customPlanetBGSpriteIndex",
            planet => !planet.endlessLevel || planet is { useCustomPlanetBGSprite: true, customPlanetBGSpriteIndex: 2 },
            "an endless planet needs backdrop 2, which carries the living atmosphere"),
    ];

    /// <summary>The chart puts every endless planet in one place, and shows a share that rounds to 0 as a bare "%".</summary>
    public static IEnumerable<string> PlanetsFitTheStarChart() =>
    [
        .. NeedDistinct<LevelDataSO>("levelNameKey", planet => planet.levelNameKey),
        .. Content.LoadAll<LevelDataSO>("").Count(planet => planet is { endlessLevel: true, hideInLevelChoosePanel: false }) == 1
            ? []
            : new[] { "levelDataSOs: not exactly one endless planet on the star chart" },
        .. Check<LevelDataSO>(
            "oreWithChanceList",
            planet => planet.oreWithChanceList.Sum(ore => ore.chance) is var total and > 0
                && planet.oreWithChanceList.All(ore => ore.chance * 100 >= total),
            "the chances must add up to more than 0, and each must be at least 1% of them"),
    ];

    /// <summary>
    /// A wave is a text with one row per line, and empty lines are skipped. The template is looked
    /// up only if the row parses, because row holds nothing useful otherwise. The wave index in the
    /// message counts from 0.
    /// </summary>
    public static IEnumerable<string> WaveRowsNameMonsters() =>
        from waves in Content.LoadAll<PlanetWavesDataSO>("")
        from wave in waves.waveDatas.Index()
        from line in wave.Item.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        where !WaveRow.TryParse(line, out var row) || !Templates.Load(row.TemplatePath).Exists()
        select $"{waves.ResourcePath}, waveDatas[{wave.Index}]: bad row \"{line}\"";

    /// <summary>
    /// None and several are both errors, and the message is the same for the two, so look at the
    /// number of assets first.
    /// </summary>
    static IEnumerable<string> NeedOneOfEachKind<T, TKind>(Func<T, TKind> kindOf) where T : Asset where TKind : struct, Enum =>
        Enum.GetValues<TKind>()
            .Where(kind => Content.LoadAll<T>("").Count(asset => kindOf(asset).Equals(kind)) != 1)
            .Select(kind => $"{typeof(T).Name}: not exactly one of kind {kind}");

    // The authoring step would make the same lists again; otherwise a designer running it would lose the tuning.
    static bool FollowsTheCurvesOfItsModes(UpgradeBranch line)
    {
        // The lists are copied because SetData may rewrite them, and the loaded asset is shared
        // with the other checks.
        var authored = new UpgradeBranch
        {
            valueDataUpgradeType = line.valueDataUpgradeType,
            valueList = [.. line.valueList],
            priceDataUpgradeType = line.priceDataUpgradeType,
            priceList = [.. line.priceList],
        };
        authored.SetData();
        // Prices must match exactly, while values may differ by a rounding error.
        return authored.priceList.SequenceEqual(line.priceList)
            && authored.valueList.Zip(line.valueList).All(pair => IsAbout(pair.First, pair.Second));
    }

    /// <summary>
    /// The tolerance is 0.0001 for numbers up to 1 and grows with the expected value above that, so
    /// 500 allows a difference of 0.05.
    /// </summary>
    static bool IsAbout(float value, float expected) => MathF.Abs(value - expected) <= 1e-4f * MathF.Max(1, MathF.Abs(expected));

    /// <summary>
    /// Steps at waves 10, 25 and 41 pass, while 10, 41, 30 fails for its order and 10, 25 for
    /// ending too early. Equal neighbours pass. An empty list gives 0 as its last wave and fails.
    /// </summary>
    static bool ReachesTheLatePhases(List<MonsterLifeMultiplierAfterWaveIndex> steps)
    {
        var waves = steps.ConvertAll(step => step.waveIndex);
        return waves.Order().SequenceEqual(waves) && waves.LastOrDefault() >= 41;
    }

    /// <summary>
    /// An index below zero or past the end yields null here, so it is reported as a problem and
    /// does not throw.
    /// </summary>
    static bool IsNumberedInLoadOrder(BaseDataSO home) =>
        Content.LoadAll<BaseDataSO>(BaseDataSO.Folder).ElementAtOrDefault(home.baseIndex) == home;

    /// <summary>
    /// A description with no placeholder passes as well, since the empty set is a subset; one that
    /// uses {1} is reported.
    /// </summary>
    static bool UsesOnlyTheValuePlaceholder(RelicDataSO relic) =>
        Placeholders(LocalizationManager.Instance.Get(relic.relicName + "Desc")).IsSubsetOf(["0"]);

    static string Key(Enum member) => GameEngine.FirstCharacterLow(member.ToString());
}
