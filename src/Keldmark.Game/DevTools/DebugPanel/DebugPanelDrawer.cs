/*
 * Builds the debug drawer under the HUD and decides in each late frame what of it is visible.
 * Build creates the handle and the row of buttons, both inactive. A click on the handle only flips
 * a flag, which OnLateFrame combines with the state of the options and the run.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.DevTools;

/// <summary>Folds the debug panel away behind a small button, which shows only once
/// the options' Debug page is unlocked.</summary>
public sealed class DebugPanelDrawer : Component
{
    const float HandleSize = 56;
    const float Gap = 8;

    static readonly Vector2 ButtonSize = new(132, HandleSize);

    public SceneObject handle = null!;
    public DebugPanel panel = null!;

    bool unfolded;

    public static void Build(SceneObject hud)
    {
        // The drawer component sits on this root, which stays active. On the handle or the row, it
        // would stop getting frames once it had hidden itself.
        var root = hud.AddChild("debugDrawer").Pin(Anchor.Left).Place(16, 0, HandleSize, HandleSize);
        var drawer = root.Add<DebugPanelDrawer>();

        drawer.handle = root.AddChild("debugButton").Stretch().Inactive();
        drawer.handle.AddImage(ReportUITheme.ButtonFill.WithAlpha(0.8f));
        drawer.handle.AddButton(drawer.ToggleFold);
        drawer.handle.AddChild("icon").Stretch(12).AddIcon(Content.Art("ui/bug")).Color = ReportUITheme.Ink;
        drawer.panel = BuildPanel(root);
    }

    public void ToggleFold() => unfolded = !unfolded;

    protected override void OnLateFrame()
    {
        // Withdrawn once the run is decided and on the firing range. The fold flag is left alone,
        // so an unfolded panel comes back unfolded.
        var offered = GameFileManager.instance.currentOptionsFile.showDebugPage
            && !GameManager.instance.RunDecided
            && !TrainingRange.IsActive;
        handle.SetActive(offered);
        panel.Owner.SetActive(offered && unfolded);
    }

    static DebugPanel BuildPanel(SceneObject drawer)
    {
        // Starts 56 + 8 = 64 units from the drawer's left edge, just past the handle. Its width of
        // 0 is a placeholder, since the fitter widens the row to hold its buttons.
        var row = drawer.AddChild("debugPanel").Pin(Anchor.Left).Place(HandleSize + Gap, 0, 0, HandleSize).Inactive();
        row.Add(new RowLayout { Spacing = Gap });
        row.Add(new SizeFitter { FitWidth = true });

        var panel = row.Add<DebugPanel>();
        AddButton(row, "debugAddWeapon", panel.AddWeaponButtonClick);
        AddButton(row, "debugAddRelic", panel.AddRelicButtonClick);
        AddButton(row, "debugRestart", panel.RestartButtonClick);
        AddButton(row, "debugNextWave", panel.LevelIndexAddOne);
        AddButton(row, "debugAddGold", panel.AddGold);
        AddButton(row, "debugWin", panel.WinButtonClick);
        AddButton(row, "debugLose", panel.LostButtonClick);
        return panel;
    }

    /// <summary>
    /// The key names the object and also selects the caption's text, so it must be one that the
    /// menu captions know.
    /// </summary>
    static void AddButton(SceneObject row, string key, Action act)
    {
        var button = row.AddChild(key + "Button").Place(Vector2.Zero, ButtonSize);
        button.AddImage(ReportUITheme.ButtonFill);
        button.AddChild("caption").Stretch(6).AddMenuCaption(key, 20);
        button.AddButton(act);
    }
}
