/*
 * Drives the choice of planet and shows its details. The first frame loads the planets, spawns a
 * container for each one that isn't hidden and builds the star chart from them.
 * ChooseLevelDataContainer stores the planet's index in GameManager, and ShowLevelDetail reads it
 * back and redraws picture, description, ores and tiers. The stored index is thus what the panel
 * returns to after a preview.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;

namespace Keldmark4.Title;

/// <summary>The planet choice: the star chart, and beside it the chosen planet's picture, ores and tiers.</summary>
public sealed class LevelChoosePanel : PanelBase
{
    const float PictureSize = 400;

    public static LevelChoosePanel instance = null!;

    public StarChartNavigation? starChart;
    public LevelDataContainer containerPrefab = null!;
    public List<LevelDataContainer> containerList = [];
    public float containerDistance = 200;
    public float arrowOffset = 200;
    public int rowContainersCount = 5;
    public LevelDataContainer? currentChoosedLevelDataContainer;
    public UiImage selectBox = null!;
    public UiImage arrow = null!;
    /// <summary>
    /// Null until the first frame has loaded the planets; RefreshLanguage and ShowLevelDetail take
    /// null to mean that it is too early to draw.
    /// </summary>
    public LevelDataSO[]? levelDataSOs;
    public UiImage planetBgImage = null!;
    public UiText currentPlanetDescText = null!;
    public OreDropChanceContainer oreDropChanceContainerPrefab = null!;
    public List<OreDropChanceContainer> oreDropChanceContainerList = [];
    public LevelDataSO? currentLevelData;
    public LevelDifficultyContainer levelDifficultyContainerPrefab = null!;
    public List<LevelDifficultyContainer> levelDifficultyContainerList = [];
    /// <summary>
    /// The saved record of the shown planet, or null if it has none. TitleCanvas reads the chosen
    /// tier from it when a run starts.
    /// </summary>
    public LevelDifficultyData? currentLevelDifficultyData;
    public UiText levelDifficultyText = null!;

    protected override void OnCreate() => instance = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (LanguageWatch.Subscribe(RefreshLanguage))
            RefreshLanguage();
    }

    protected override void OnDisable() => LanguageWatch.Unsubscribe(RefreshLanguage);

    protected override void OnFirstFrame()
    {
        // The order matters: the containers are made from these planets, and ShowLevelDetail looks
        // for its planet among the containers.
        levelDataSOs = [.. Content.LoadAll<LevelDataSO>("levelDataSOs/formalLevels")];
        SpawnContainers();
        ShowLevelDetail();
    }

    /// <summary>
    /// Can be called again: the old containers are cleared first, and the chart is rebuilt from the
    /// new ones.
    /// </summary>
    public void SpawnContainers()
    {
        ClearCells(containerPrefab, containerList);
        foreach (var planet in levelDataSOs ?? [])
        {
            if (!planet.hideInLevelChoosePanel)
                AddCell(containerPrefab, containerList).SetLevelDataSO(planet);
        }

        SortContainers();
    }

    public void SortContainers() => starChart = StarChartNavigation.Build(this);

    /// <summary>Redraws the planets after one was unlocked or locked again.</summary>
    public void RedrawPlanets()
    {
        foreach (var node in containerList.Where(node => node.Exists() && node.levelDataSO is not null))
            node.ShowContainer();
    }

    public void RefreshLanguage()
    {
        // Done before the check below, so the training entry follows the language even while no
        // planet is loaded.
        if (TitleCanvas.instance.Exists())
            TrainingRange.ConfigureEntry(TitleCanvas.instance);
        if (levelDataSOs is null || currentLevelData is null)
            return;

        RefreshAccessNotice();
        ShowLevelDifficultyPanel();
        starChart.OrNull()?.Refresh();
    }

    public void ChooseLevelDataContainer(LevelDataContainer? node)
    {
        // A planet that isn't revealed can't be chosen, so its index doesn't get stored.
        if (!node.Exists() || !LevelDataContainer.IsRevealed(node.levelDataSO))
            return;

        GameManager.instance.SetPlanetIndex(node.levelDataSO.levelIndex);
        ShowLevelDetail();
    }

    /// <summary>Shows a planet without storing it or, given none, the stored planet.</summary>
    public void ShowLevelDetail(LevelDataSO? preview = null)
    {
        // A preview that isn't revealed is ignored, and the planet shown before stays.
        if (levelDataSOs is null || (preview is not null && !LevelDataContainer.IsRevealed(preview)))
            return;

        currentLevelData = preview ?? StoredOrFirstRevealed(levelDataSOs);
        if (currentLevelData is null)
            return;

        // Null when the planet has no container, as with one that is hidden from this panel.
        currentChoosedLevelDataContainer = containerList.Find(node => node.levelDataSO == currentLevelData);
        planetBgImage.Sprite = currentLevelData.levelImage;
        RefreshAccessNotice();
        GameEngine.FixImageWithSize(planetBgImage, PictureSize);
        ShowOreDropChancePanel();
        ShowLevelDifficultyPanel();
        starChart.OrNull()?.Focus();
    }

    public void RefreshAccessNotice()
    {
        if (currentLevelData is not null)
            currentPlanetDescText.Text = currentLevelData.GetLevelDesc();
    }

    /// <summary>
    /// Rebuilds the tier cells from the saved game. It also replaces currentLevelDifficultyData, so
    /// it must run whenever the shown planet changes.
    /// </summary>
    public void ShowLevelDifficultyPanel()
    {
        ClearCells(levelDifficultyContainerPrefab, levelDifficultyContainerList);
        // Records are matched by the planet's name key, and if several match, the last one counts.
        var record = GameFileManager.instance.currentGameFile.unlockedLevelDifficultyDataList
            .FindLast(saved => saved.levelName == currentLevelData?.levelNameKey);
        currentLevelDifficultyData = record;

        for (var index = 0; index < DifficultyTier.All.Count; index++)
        {
            var cell = AddCell(levelDifficultyContainerPrefab, levelDifficultyContainerList);
            cell.difficultyIndex = index;
            // Without a record only tier 0 is unlocked, and no cell is marked as chosen or passed,
            // since a null index equals none of the three.
            cell.unlocked = record?.unlockedLevelDifficultyList.Contains(index) ?? index == 0;
            cell.choosed = record?.currentChooseDifficultyIndex == index;
            cell.passed = record?.passedLevelDifficultyList.Contains(index) ?? false;
            cell.ShowContainer();
        }

        // No record, or an index outside the tiers, falls back to the first tier and shows 100%
        // three times. Index 2 shows 200%, 200% and 140%.
        var tier = DifficultyTier.At(record?.currentChooseDifficultyIndex ?? 0) ?? DifficultyTier.All[0];
        levelDifficultyText.Text = string.Join(
            "  ",
            Multiplier("monsterHealth", tier.HealthAndCount),
            Multiplier("monsterCount", tier.HealthAndCount),
            Multiplier("monsterSpeed", tier.Speed));
    }

    public void ShowOreDropChancePanel()
    {
        ClearCells(oreDropChanceContainerPrefab, oreDropChanceContainerList);
        var ores = currentLevelData?.oreWithChanceList ?? [];
        // The chances are weights and needn't add up to 100: 3 and 1 are shown as 75% and 25%. The
        // total is a float, so the division keeps its fraction. With no ores the loop doesn't run
        // and nothing is divided by zero.
        float total = ores.Sum(ore => ore.chance);
        foreach (var ore in ores)
        {
            var row = AddCell(oreDropChanceContainerPrefab, oreDropChanceContainerList);
            row.SetOreDataSO(ore.oreDataSO);
            row.ShowString($"{ore.chance / total * 100:#}%");
        }
    }

    /// <summary>
    /// Has a side effect: when it falls back, it stores the new index as well. If the stored planet
    /// 4 isn't revealed but 1 and 2 are, planet 1 is stored and returned. With none revealed it
    /// returns null and leaves the stored index alone.
    /// </summary>
    static LevelDataSO? StoredOrFirstRevealed(LevelDataSO[] planets)
    {
        var game = GameManager.instance;
        var stored = planets.LastOrDefault(planet => planet.levelIndex == game.currentPlanetIndex);
        if (LevelDataContainer.IsRevealed(stored))
            return stored;

        var first = planets.Where(LevelDataContainer.IsRevealed).MinBy(planet => planet.levelIndex);
        if (first is not null)
            game.SetPlanetIndex(first.levelIndex);
        return first;
    }

    /// <summary>
    /// Turns a factor into a labelled percentage, so 1.5 reads as 150%.
    /// </summary>
    static string Multiplier(string key, float factor) => $"{LocalizationManager.Instance.Get(key)}{(factor * 100).ToText()}%";

    static void ClearCells<T>(T template, List<T> cells) where T : Component
    {
        // The template stands beside its clones, so it is hidden to keep it from showing as an
        // extra cell.
        template.Owner.SetActive(false);
        cells.DestroyAll();
    }

    static T AddCell<T>(T template, List<T> cells) where T : Component
    {
        var cell = template.CloneBeside();
        // The template is inactive by now, so the clone has to be switched on explicitly.
        cell.Owner.SetActive(true);
        cells.Add(cell);
        return cell;
    }
}
