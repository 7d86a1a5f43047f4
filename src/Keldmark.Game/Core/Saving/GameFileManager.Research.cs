using System.Reflection;
using static Keldmark4.Core.LabUpgradaDataSO;

namespace Keldmark4.Core;

// Turns the bought research levels into the bonus values that the rest of the game reads.
public sealed partial class GameFileManager
{
    static readonly Dictionary<string, FieldInfo> BonusFields = typeof(GameFileManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(field => field.FieldType == typeof(float))
        .ToDictionary(field => field.Name);

    static IReadOnlyList<LabUpgradaDataSO> ResearchNodes => Content.LoadAll<LabUpgradaDataSO>(LabUpgradaDataSO.Folder);

    static bool PlanetExcludesResearch =>
        GameManager.instance.OrNull()?.currentPlanetDataSO is { endlessLevel: true } or { noLabAddition: true };

    /// <summary>Recomputes every bonus value.</summary>
    public void SetData()
    {
        foreach (var kind in Enum.GetValues<UpgradeDataType>())
            SetValueByKey(BonusFieldName(kind), GetAllUpgradeTypeValue(kind));
    }

    /// <summary>What a kind of research gives on the current planet.</summary>
    public float GetAllUpgradeTypeValue(UpgradeDataType kind) => PlanetExcludesResearch ? 0 : GetSavedUpgradeTypeValue(kind);

    /// <summary>What the bought levels of a kind are worth, whatever the planet.</summary>
    public float GetSavedUpgradeTypeValue(UpgradeDataType kind) =>
        ResearchNodes.Where(node => node.thisUpgradeDataType == kind).Sum(BoughtValue);

    public float GetUpgradeTreeValue(string researchName) =>
        ResearchNodes.FirstOrDefault(node => node.Name == researchName) is { } found ? BoughtValue(found) : 0;

    public int GetUpgradeTreeLevel(string researchName) => ResearchRecord(researchName)?.upgradeTreeLevel ?? 0;

    /// <summary>Raises a research node by one level. The lab takes the price.</summary>
    public void UpgradeTree(string researchName)
    {
        if (ResearchRecord(researchName) is { } record)
            record.upgradeTreeLevel++;
        else
            currentGameFile.upgradeDataList.Add(new UpgradeTreeData { upgradeTreeName = researchName, upgradeTreeLevel = 1 });

        SaveGameFile();
        SetData();
    }

    public float GetValueWithUpgradeDataType(UpgradeDataType kind) => GetValueWithString(BonusFieldName(kind));

    public float GetValueWithString(string fieldName) => (float?)BonusFields.GetValueOrDefault(fieldName)?.GetValue(this) ?? 0;

    public void SetValueByKey(string fieldName, float value) => BonusFields.GetValueOrDefault(fieldName)?.SetValue(this, value);

    /// <summary>An asset name as a field name: "a 00 gun" gives "aGun".</summary>
    public static string DataSONameToValueName(string assetName)
    {
        var words = string.Concat(assetName.Where(c => !char.IsDigit(c))).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return GameEngine.FirstCharacterLow(string.Concat(words.Select(GameEngine.FirstCharacterUp)));
    }

    float BoughtValue(LabUpgradaDataSO node) => node.valueBase * GetUpgradeTreeLevel(node.Name);

    internal UpgradeTreeData? ResearchRecord(string researchName) =>
        currentGameFile.upgradeDataList.Find(record => record.upgradeTreeName == researchName);

    // Three fields are spelt unlike their kinds, and stored run snapshots know them by those spellings.
    static string BonusFieldName(UpgradeDataType kind) => kind switch
    {
        UpgradeDataType.pinkOreCountAdditionalMultiplier => nameof(pinkOreCountAdditionalMulriplier),
        UpgradeDataType.oreRainOreAutoPick => nameof(oreRainAutoPick),
        UpgradeDataType.levelUpAdditionalLevelCount => nameof(levelUpAddAdditionalLevelCount),
        _ => kind.ToString(),
    };
}
