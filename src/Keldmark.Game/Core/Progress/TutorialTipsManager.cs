using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Core;

/// <summary>Tells the player to tap fallen ore, until they have picked some up once.</summary>
public sealed class TutorialTipsManager : Component
{
    const string OreTip = "getDropOre";

    public static TutorialTipsManager instance = null!;

    /// <summary>The ore tip is completed.</summary>
    public bool getDropOre;
    public TutorialTipTextContainer? getDropOreTutorialTipTextContainer;

    Vector2 tipPoint;

    static List<string> CompletedTips => GameFileManager.instance.currentGameFile.completedTutorialTipList;

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => getDropOre = GetTutorialIsCompleted(OreTip);

    protected override void OnLateFrame() => PlaceTip();

    /// <summary>A drop of the ore rain has landed at a world position.</summary>
    public void DropOre(Vector2 position)
    {
        if (getDropOre)
            return;

        if (!getDropOreTutorialTipTextContainer.Exists())
        {
            getDropOreTutorialTipTextContainer = TutorialTipTextContainer.NewTutorialTipTextContainer();
            getDropOreTutorialTipTextContainer.SetText(LocalizationManager.Instance.Get("clickOreTip"));
            tipPoint = position + Vector2.UnitY;
        }

        PlaceTip();
    }

    /// <summary>A drop of the ore rain was picked up.</summary>
    public void GetDropOre()
    {
        if (getDropOre)
            return;

        CompletedTutorial(OreTip);
        getDropOre = true;
        getDropOreTutorialTipTextContainer.OrNull()?.Owner.Destroy();
    }

    public bool GetTutorialIsCompleted(string tipName) => CompletedTips.Contains(tipName);

    public void CompletedTutorial(string tipName)
    {
        CompletedTips.Add(tipName);
        GameFileManager.instance.SaveGameFile();
    }

    // The bubble lies above every panel, so it steps aside while one is open, and it follows its ore through the zoom.
    void PlaceTip()
    {
        if (getDropOreTutorialTipTextContainer.OrNull() is not { } tip)
            return;

        tip.Owner.SetActive(
            GameManager.instance is { paused: false, RunDecided: false, ProgressWindowOpen: false }
                && !RelicSelectionFeedback.RevealShown);
        tip.Position = Camera.Main.WorldToScreen(tipPoint);
    }
}
