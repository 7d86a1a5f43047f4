/*
 * Works through a list of unlocked planets. The planets are added after the panel is spawned and
 * before its first frame, because an empty list at that point destroys the panel. Each
 * confirmation removes its planet, has GameFileManager unlock it, and calls CheckUnlockedStuff,
 * which shows the planet now at the head of the list or closes the panel.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>Announces the planets that a victory unlocks, one notice at a time.</summary>
public sealed class UnlockNewStuffPanel : PanelBase
{
    const string TemplatePath = "Prefab/ui/unlockNewStuffPanel";

    public static UnlockNewStuffPanel instance = null!;

    /// <summary>The planets that are still to be confirmed.</summary>
    public List<LevelDataSO> unlockedLevelDataSOList = [];
    public UnlockNewStuffContainer unlockNewStuffContainerPrefab = null!;

    public static UnlockNewStuffPanel NewUnlockNewStuffPanel() =>
        instance = Templates.Spawn<UnlockNewStuffPanel>(TemplatePath, EffectCanvas.instance.Owner);

    public void AddLevelDataSO(LevelDataSO planet) => unlockedLevelDataSOList.Add(planet);

    public void ConfirmNewStuffContainer(UnlockNewStuffContainer notice)
    {
        // A confirmed notice can still be pressed while the next one grows over it.
        if (notice.levelDataSO is not { } planet || !unlockedLevelDataSOList.Remove(planet))
            return;

        // Reached only when Remove has found the planet, so a second press on the notice of a
        // planet listed once neither unlocks it again nor spawns another notice.
        GameFileManager.instance.UnlockNewLevel(planet);
        CheckUnlockedStuff();
    }

    protected override void OnFirstFrame()
    {
        unlockNewStuffContainerPrefab.Owner.SetActive(false);
        CheckUnlockedStuff();
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("unlockNewStuffPanel").Stretch();
        root.AddChild("bg").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.8f), catchesPointer: true);
        root.Add(new UnlockNewStuffPanel { unlockNewStuffContainerPrefab = UnlockNewStuffContainer.Build(root) });
        return root;
    }

    void CheckUnlockedStuff()
    {
        if (unlockedLevelDataSOList.Count == 0)
        {
            Owner.Destroy();
            return;
        }

        // Earlier notices stay underneath. With planets A and B, A shows first; confirming it puts
        // B on top, and confirming B empties the list and destroys the panel with both.
        var notice = unlockNewStuffContainerPrefab.Clone(Owner);
        notice.Owner.SetActive(true);
        notice.SetLevelDataSO(unlockedLevelDataSOList[0]);
    }
}
