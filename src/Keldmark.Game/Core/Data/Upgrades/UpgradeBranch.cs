using Keldmark4.Combat;

namespace Keldmark4.Core;

/// <summary>One upgradable property, with its value at each level and the price of the next.</summary>
public sealed class UpgradeBranch : ISharedByClones
{
    const int LongestAddOneValues = 13;
    const int LongestAddOnePrices = 12;

    // Both curves are in halves of the first entry.
    static readonly int[] ValueCurve = [2, 3, 4, 5, 6, 8, 10, 12, 14, 16, 18, 20];
    static readonly int[] PriceCurve = [2, 4, 10, 18, 36, 80, 160, 320, 640, 1500, 3000, 5000, 10000];

    public string typeString = "";
    public string typeStringCH = "";
    public bool unlimited;
    public DataUpgradeType priceDataUpgradeType;
    public List<int> priceList = [];
    public DataUpgradeType valueDataUpgradeType;
    public List<float> valueList = [];
    public bool hide;
    public Sprite? upgradeBranchIcon;

    public float GetValueInValueList(int level) => LevelLists.Continued(valueList, level);

    public int GetPrice(int level) => LevelLists.Held(priceList, level);

    /// <summary>The value that the shop shows, for this line of a branch.</summary>
    public float GetValue(UpgradeBranchDataSO branch, int level)
    {
        var value = GetValueInValueList(level + branch.BeginLevel(this));
        return typeString.Contains("damage") ? value * branch.damageMultiplier : value;
    }

    public string FormatUpgradeValue(float value) =>
        typeString == "crit" ? GameEngine.floatToPercentString(value) : GameEngine.FloatToString(value);

    public string GetUpgradeString(UpgradeBranchDataSO branch, int level)
    {
        if (typeString == "lifeMax")
        {
            // Research and relics add to the base's life too, so the step starts from what it really has.
            var life = TheBase.instance.lifeMax;
            return StepText(life, life + GetValue(branch, level + 1) - GetValue(branch, level));
        }

        if (level >= valueList.Count + (int)GameFileManager.instance.additionalMaxLevel)
            return FinalText(GetValue(branch, level));

        return StepText(GetValue(branch, level), GetValue(branch, level + 1));
    }

    public string GetDesc() => LocalizationManager.Instance.Get(typeString);

    /// <summary>An authoring step, never run during play: regenerates both lists from their first entries.</summary>
    public void SetData()
    {
        if (valueDataUpgradeType == DataUpgradeType.AddOne)
            Regenerate(valueList, LongestAddOneValues, (first, i) => first + i);
        else if (valueDataUpgradeType == DataUpgradeType.Normal)
            Regenerate(valueList, ValueCurve.Length, (first, i) => first * ValueCurve[i] / 2);

        if (priceDataUpgradeType == DataUpgradeType.AddOne)
            Regenerate(priceList, LongestAddOnePrices, (first, i) => first + i + 1);
        else if (priceDataUpgradeType == DataUpgradeType.Normal)
            Regenerate(priceList, PriceCurve.Length, (first, i) => (int)Math.Round((double)first * PriceCurve[i] / 2));
    }

    static void Regenerate<T>(List<T> list, int longest, Func<T, int, T> entry)
    {
        if (list.Count == 0)
            return;

        var first = list[0];
        for (var i = 0; i < Math.Min(list.Count, longest); i++)
            list[i] = entry(first, i);
    }

    string FinalText(float value) =>
        $"  <color=yellow>{FormatUpgradeValue(value)}</color>  {LocalizationManager.Instance.Get("max")}";

    string StepText(float now, float next) => $"  {FormatUpgradeValue(now)}---><color=yellow>{FormatUpgradeValue(next)}</color>";
}
