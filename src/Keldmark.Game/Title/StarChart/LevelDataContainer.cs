/*
 * Shows one planet as a clickable cell and keeps whether the save has unlocked it. SetLevelDataSO
 * and OnEnable both lead to ShowContainer, which copies the planet's index and icon into the
 * widgets and works out the unlocked flag anew. The click handlers read that flag, so a locked
 * cell ignores clicks, while a click on a revealed planet hands the cell to LevelChoosePanel.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>One planet on the star chart.</summary>
public sealed class LevelDataContainer : ContainerBase
{
    const float IconSize = 140;
    const float StarSpacing = 35;

    public LevelDataSO? levelDataSO;
    public UiImage iconImage = null!;
    public UiText descText = null!;
    public UiText levelIndexText = null!;
    public UiText recordText = null!;
    public bool unlocked;
    public UiImage containerImage = null!;
    public UiImage starPrefab = null!;
    public List<UiImage> starList = [];

    /// <summary>
    /// Unlocking alone is not enough: a planet with hideInLevelChoosePanel set stays unrevealed
    /// even while allUnlocked is on.
    /// </summary>
    public static bool IsRevealed([NotNullWhen(true)] LevelDataSO? planet) =>
        planet is { hideInLevelChoosePanel: false } && IsUnlocked(planet);

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowContainer();
    }

    public override void OnClickEnter()
    {
        if (unlocked)
            base.OnClickEnter();
    }

    public override void OnClickDown()
    {
        if (unlocked && IsRevealed(levelDataSO))
            LevelChoosePanel.instance.ChooseLevelDataContainer(this);
    }

    public void SetLevelDataSO(LevelDataSO planet)
    {
        levelDataSO = planet;
        ShowContainer();
    }

    public void ShowContainer()
    {
        // A cell enabled before it has a planet keeps its widgets as they are; SetLevelDataSO
        // draws it later.
        if (levelDataSO is null)
            return;

        levelIndexText.Text = levelDataSO.levelIndex.ToString(CultureInfo.InvariantCulture);
        unlocked = IsUnlocked(levelDataSO);
        iconImage.Sprite = levelDataSO.levelIcon;
        GameEngine.FixImageWithSize(iconImage, IconSize);
        iconImage.Color = unlocked ? Color.White : Color.Black;
        containerImage.Color = unlocked ? Color.White : Color.Grey;
        if (!unlocked)
            levelIndexText.Color = Color.Grey;
        recordText.Owner.SetActive(false);
    }

    public void SortStars()
    {
        // The offset of one makes three stars stand at x -35, 0 and 35, centred on the cell.
        for (var i = 0; i < starList.Count; i++)
            starList[i].Owner.LocalPosition = new((i - 1) * StarSpacing, -80);
    }

    static bool IsUnlocked(LevelDataSO planet) =>
        DebugManager.instance.allUnlocked || GameFileManager.instance.currentGameFile.unlockedLevelList.Contains(planet.Name);
}
