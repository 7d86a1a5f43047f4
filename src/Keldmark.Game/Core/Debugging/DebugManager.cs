using System.Reflection;
using Keldmark4.DevTools;
using Keldmark4.Title;

namespace Keldmark4.Core;

/// <summary>
/// The developers' switches. Every public boolean field is one: it is stored under its own name and gets a toggle on the
/// debug page without further code.
/// </summary>
public sealed class DebugManager : Component
{
    public static DebugManager instance = null!;

    public bool monsterOneHitDead;
    public bool skipMiningTime;
    public bool justMining;
    public bool rich;
    public bool richInPlanet;
    public bool monsterCantHurt;
    public bool baseOneHitDestroy;
    public bool baseInvincible;
    public bool fiveTimeSpeedWhenMining;
    public bool weaponsEqualityDamage;
    public bool allUnlocked;
    public bool tenTimesBullet;
    public bool tenTimesMonster;
    public bool noLimitRefresh;
    public bool skipToLastWave;
    public bool showAllLabUpgradeContainer;
    public bool oneWavePass;
    public bool noMonsterDeadBodyEffect;
    public bool freeToGetAllWeapons;
    public bool upgradeTenTimesUnlockRelicCount;
    public bool unlockAllRelic;
    public bool fiveTimesRelicGet;
    public bool tenTimesMiningRobot;
    public bool enableEndlessCheckpointEntry;
    public bool enableAutoPlay;
    public bool enableTrainingRange;

    /// <summary>Keeps the save in a preference entry, apart from the player's own.</summary>
    public static bool useLocalSaveFile;

    static readonly List<FieldInfo> Switches =
    [
        .. typeof(DebugManager)
            .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(field => field.FieldType == typeof(bool))
            .OrderBy(field => field.MetadataToken),
    ];

    /// <summary>The names of all switches, in declaration order.</summary>
    public static IEnumerable<string> SwitchNames => Switches.Select(each => each.Name);

    // Before the save is loaded, because a switch decides where it lives.
    protected override int ExecutionOrder => -1000;

    [BeforeFirstScene]
    static void ResetStatics() => useLocalSaveFile = false;

    protected override void OnCreate()
    {
        instance = this;
        LoadOptions();
    }

    protected override void OnFrame() => DeveloperKeys.Poll();

    public void LoadOptions()
    {
        foreach (var field in Switches)
            field.SetValue(this, Preferences.GetInt(field.Name) == 1);
    }

    public void SaveOptions()
    {
        foreach (var field in Switches)
            Preferences.SetInt(field.Name, field.GetValue(this) is true ? 1 : 0);
        Preferences.Save();
    }

    public bool GetValue(string switchName) => SwitchNamed(switchName)?.GetValue(this) is true;

    public void SetValue(string switchName, bool value)
    {
        SwitchNamed(switchName)?.SetValue(this, value);
        SaveOptions();
        if (switchName == nameof(enableTrainingRange) && TitleCanvas.instance.Exists())
            TrainingRange.ConfigureEntry(TitleCanvas.instance);
    }

    static FieldInfo? SwitchNamed(string name) => Switches.Find(field => field.Name == name);
}
