using System.Collections;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.DevTools;

/// <summary>
/// The firing range: tries weapons and relics against standing targets. It works on a copy of the save and ends by
/// reloading the scene, so nothing of it survives. This file holds its life cycle; the others each hold one job. The
/// targets, the arsenal and the upgrade strip keep state of their own in types of their own.
/// </summary>
public sealed partial class TrainingRange : Component
{
    const int PlanetIndex = 1;
    const float SecondsBetweenRefills = 0.6f;
    const string EntryName = "Report theme training entry";

    GameFile? originalSave;
    float refillAt;
    bool paused;
    bool leaving;

    public static TrainingRange? Instance { get; private set; }

    public static bool IsActive => Instance.Exists();

    public static bool Chinese => Bilingual.IsChineseOrUnset;

    /// <summary>False until the panel and the targets stand; the player can do nothing before.</summary>
    public bool Ready { get; private set; }

    public List<WeaponDataSO> Equipped { get; } = [];

    /// <summary>Every weapon that can be mounted, in the order of their types.</summary>
    public WeaponDataSO[] Catalog { get; private set; } = [];

    public TrainingRange()
    {
        targets = new(this);
        arsenal = new(this);
        strip = new(this);
    }

    static bool IsOffered => DebugManager.instance.OrNull() is { enableTrainingRange: true };

    public static string L(string chinese, string english) => Chinese ? chinese : english;

    /// <summary>Creates or refreshes the star chart's button that opens the range.</summary>
    public static void ConfigureEntry(TitleCanvas? title)
    {
        if (!title.Exists() || !title.levelChoosePanel.Exists())
            return;

        var entry = title.levelChoosePanel.Owner.Child(EntryName) ?? BuildEntry(title);
        entry.GetBelow<UiText>(includeInactive: true)!.Text = L("靶场  ·  自由试武器", "FIRING RANGE");
        entry.SetActive(IsOffered);
    }

    public static void Open(TitleCanvas title)
    {
        if (!IsOffered || IsActive || !GameManager.instance.Exists() || !GameFileManager.instance.Exists())
            return;

        var range = Instance = new SceneObject("Training range session").Add<TrainingRange>();
        range.originalSave = GameFileManager.instance.currentGameFile;
        GameFileManager.instance.currentGameFile = CloneSave(range.originalSave);
        range.StartRoutine(range.StartArena(title));
    }

    public static GameFile CloneSave(GameFile save) => RecordJson.Copy(save);

    public void SetPaused(bool value)
    {
        paused = value;
        Clock.Scale = paused ? 0 : 1;
    }

    public void Exit()
    {
        if (leaving)
            return;

        leaving = true;
        RestoreSave();
        PassSceneTempDataManager.instance.OrNull()?.backFromFight = false;
        Clock.Scale = 1;
        World.Reload();
    }

    protected override void OnFrame()
    {
        if (!Ready || leaving)
            return;

        ReadKeys();
        if (!paused && Clock.Time >= refillAt)
        {
            refillAt = Clock.Time + SecondsBetweenRefills;
            Refill();
        }

        ShowStatus();
    }

    protected override void OnDestroy()
    {
        if (Instance != this)
            return;

        RestoreSave();
        Instance = null;
        Clock.Scale = 1;
    }

    [BeforeFirstScene]
    static void ResetStatics() => Instance = null;

    static SceneObject BuildEntry(TitleCanvas title)
    {
        var entry = title.levelChoosePanel.Owner.Box(
            EntryName, Vector2.Zero, new(344, 82), Palette.DevTools.TrainingRangeEntry).Pin(Anchor.BottomLeft);
        entry.AnchoredPosition = new(38, 38);
        entry.Add<LayoutItem>().Ignore = true;
        var button = entry.AddButton();
        entry.Caption("Label", "", 28, Color.White).Bold = true;
        MenuButtonTrim.Attach(button, primary: true);
        button.Clicked += () => Open(title);
        return entry;
    }

    static void EnterPlanet(TitleCanvas title)
    {
        var run = GameManager.instance;
        run.SetPlanetIndex(PlanetIndex);
        run.thisGamePlayingState = GameManager.GamePlayingState.Playing;
        run.waveIndex = 0;
        run.thisGameState = GameManager.GameState.Fighting;
        run.fightning = true;
        run.paused = false;
        run.toDoEventList.Clear();
        Clock.Scale = 1;
        GameFileManager.instance.SetData();

        run.planetRoot.SetActive(true);
        run.gameCanvas.Owner.SetActive(true);
        title.Owner.SetActive(false);
        BgManager.instance.LoadPlanet(PlanetIndex);
        MainCam.instance.TurnToMiningView();
        run.Owner.Get<RunAutoPlay>()?.Enabled = false;
    }

    // The canvas stays active, because weapons and relics go on reporting to its panels.
    static void HideBattleCanvas()
    {
        var group = GameManager.instance.gameCanvas.Owner.GetOrAdd<UiGroup>();
        group.Alpha = 0;
        group.Interactable = group.BlocksPointer = false;
    }

    static WeaponDataSO[] LoadCatalog()
    {
        var mountable = Templates.LoadAll(WeaponTemplates.Folder)
            .Select(template => template.Get<WeaponBase>()?.currentWeaponType)
            .ToHashSet();
        return
        [
            .. Content.LoadAll<WeaponDataSO>(WeaponDataSO.Folder)
                .Where(weapon => mountable.Contains(weapon.thisWeaponType))
                .DistinctBy(weapon => weapon.thisWeaponType)
                .OrderBy(weapon => weapon.thisWeaponType),
        ];
    }

    IEnumerator StartArena(TitleCanvas title)
    {
        EnterPlanet(title);

        // The base and the battle canvas set themselves up in their first frame.
        yield return null;

        UpgradeManager.instance.GetBaseUpgrades();
        DataManager.instance.LevelStart();
        HideBattleCanvas();
        Catalog = LoadCatalog();
        targets.LoadTemplates();
        BuildUI();
        Ready = true;
        ToggleWeapon(Array.Find(Catalog, weapon => weapon.thisWeaponType == WeaponType.TeslaCoil));
        Refill();
    }

    void TogglePause() => SetPaused(!paused);

    void RestoreSave()
    {
        if (GameFileManager.instance.Exists() && originalSave is not null)
            GameFileManager.instance.currentGameFile = originalSave;
    }
}
