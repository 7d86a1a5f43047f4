/*
 * Stores upgrade levels in int fields and their results in fields named with an added "Value", and
 * reaches both by name through reflection. SetData walks the lines of each loaded branch and
 * rewrites the values from the levels; it runs on the first frame, at level start and after each
 * LevelUp. A level written in any other way has no effect on its value until SetData runs again.
 */
using System.Globalization;
using System.Reflection;

namespace Keldmark4.Core;

/// <summary>The run's table of upgradable properties: a level for each, and the value
/// that its branch line gives that level.</summary>
public sealed partial class DataManager : Component
{
    public static DataManager instance = null!;

    /// <summary>
    /// Field names are the contract with the branch data. A renamed field fails silently: reads
    /// give 0 and SetValue does nothing.
    /// </summary>
    static readonly Dictionary<string, FieldInfo> Fields = typeof(DataManager)
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        .ToDictionary(field => field.Name);

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => SetData();

    public void LevelStart() => SetData();

    /// <summary>Levels belong to one run, so there is nothing to load.</summary>
    public void LoadData() { }

    /// <summary>Recomputes every value from its level.</summary>
    public void SetData()
    {
        foreach (var branch in Content.LoadAll<UpgradeBranchDataSO>(UpgradeBranchDataSO.Folder))
        {
            foreach (var line in branch.upgradeBranches)
            {
                // A Gun line with typeString "damage" gives "gunDamage" for the level and
                // "gunDamageValue" for the result.
                var name = branch.UpgradeKey(line);
                SetValue(name + "Value", ValueOf(branch, line, name));
            }
        }
    }

    public int GetLevel(string name) => Read(name) is int level ? level : 0;

    public bool HasLevel(string name) => Read(name) is int;

    public float GetValue(string name) => Read(name) is float value ? value : 0;

    public void SetValue(string name, float value)
    {
        // The conversion lets an int field take a float, rounding to the nearest whole number and
        // halves to the even one, so 2.5 becomes 2.
        if (Fields.TryGetValue(name, out var field))
            field.SetValue(this, Convert.ChangeType(value, field.FieldType, CultureInfo.InvariantCulture));
    }

    public void LevelUp(string name)
    {
        if (Read(name) is int level)
        {
            // Only the step up from level 0 earns the bonus: with a bonus of 2, the first purchase
            // leads to level 3 and the next to 4.
            var firstPurchaseBonus = level == 0 ? (int)GameFileManager.instance.levelUpAddAdditionalLevelCount : 0;
            Fields[name].SetValue(this, level + 1 + firstPurchaseBonus);
        }

        SetData();
    }

    public void BaseLifeLevelUpTest()
    {
        LevelUp(nameof(baseLifeMax));
        SetData();
    }

    object? Read(string name) => Fields.GetValueOrDefault(name)?.GetValue(this);

    float ValueOf(UpgradeBranchDataSO branch, UpgradeBranch line, string name)
    {
        // Research levels shift the lookup only; the stored level stays as bought.
        var value = line.GetValueInValueList(GetLevel(name) + branch.BeginLevel(line));
        return name.Contains("Damage") && !DebugManager.instance.weaponsEqualityDamage ? value * branch.damageMultiplier : value;
    }
}
