using Keldmark4.Lab;

namespace Keldmark4.Core;

/// <summary>A node of the research tree. The save knows it by its asset name.</summary>
public sealed partial class LabUpgradaDataSO : DataAsset
{
    public const string Folder = "LabUpgradeDataSOs";

    public string upgradeKey = "";
    public string upgradeNameCH = "";
    public string upgradeDesc = "";
    public Sprite? upgradeIcon;
    public List<int> priceList = [];
    public List<float> valueList = [];
    public int priceBase = 2;

    /// <summary>The bonus for each bought level.</summary>
    public float valueBase = 1;
    public bool ban;
    public bool percentMode;
    public int levelMax = 5;
    public TreeDataType thisTreeDataType;
    public BaseDataSO? baseDataSO;
    public WeaponDataSO? weaponDataSO;
    public MiningDeviceDataSO? miningDeviceDataSO;
    public FunctionDataSO? functionDataSO;
    public LevelDataSO? levelDataSO;
    public List<WeaponDataSO> unlockWeaponDataSOs = [];

    /// <summary>The price of the first level.</summary>
    public List<OreWithCount> orePriceList = [];
    public UpgradeDataType thisUpgradeDataType;
    public bool importantRemind;

    /// <summary>The node whose first level reveals this one; none for a root, or a node that the lab attaches itself.</summary>
    public LabUpgradaDataSO? prerequisite;

    public int GetPriceWithLevel(int level) => LevelLists.Held(priceList, level);

    public float GetValueWithLevel(int level) => valueBase * level;

    /// <summary>The price of going from a level to the next.</summary>
    public List<OreWithCount> GetOreNeedPrice(int level) =>
        orePriceList.ConvertAll(
            price => new OreWithCount { oreDataSO = price.oreDataSO, oreCount = price.oreCount * (level + 1) });

    /// <summary>The total of all nodes of this kind and, below the highest level, what one more purchase makes of it.</summary>
    public string GetUpgradeValueStringByLevel(int level)
    {
        var total = GameFileManager.instance.GetSavedUpgradeTypeValue(thisUpgradeDataType);
        return level >= levelMax
            ? $"{ValueText(total)}  ({LocalizationManager.Instance.Get("max")})"
            : $"{ValueText(total)} -> <color=yellow>{ValueText(total + valueBase)}</color>";
    }

    public string GetDesc() => thisUpgradeDataType == UpgradeDataType.unlockBaseRetrofit
        ? BaseRetrofitResearch.Description(this)
        : LocalizationManager.Instance.Get(thisUpgradeDataType.ToString());

    string ValueText(float value) => percentMode ? GameEngine.floatToPercentString(value) : GameEngine.FloatToString(value);
}
