using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>The pause menu: resume, options, or quit the planet.</summary>
public sealed class PausePanel : Component
{
    /// <summary>The menu that was opened last. It may have been closed since.</summary>
    public static PausePanel instance = null!;

    public void ResumeButtonClick()
    {
        Owner.Destroy();
        GameManager.instance.GameUnPause();
    }

    // As a child of the menu, the dialog closes with it.
    public void OptionsButtonClick()
    {
        var options = OptionsPanel.NewOptionsPanel().Owner;
        options.SetParent(Owner);
        options.LocalPosition = Vector2.Zero;
    }

    public void QuitLevelButtonClick()
    {
        var run = GameManager.instance;
        Owner.Destroy();
        if (run.currentPlanetDataSO.endlessLevel && !TrainingRange.IsActive)
        {
            run.RetireEndlessRun();
            return;
        }

        // The defeat screen comes after a delay in game time.
        run.GameUnPause();
        TheBase.instance.Dead();
    }

    protected override void OnCreate() => instance = this;

    // The theme finds these children by name and moves them onto its dialog surface.
    [Template("Prefab/ui/pausePanel")]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("pausePanel").Stretch();
        root.AddImage(ReportUITheme.Backdrop.WithAlpha(0.88f), catchesPointer: true);
        var panel = root.Add<PausePanel>();
        root.AddChild("title").Place(0, 178, 560, 56).AddMenuCaption("pauseTitle", 40, ReportUITheme.Heading, bold: true);
        AddAction("resumeButton", 56, "ui/arrow", "pauseResume", panel.ResumeButtonClick);
        AddAction("optionsButton", -36, "ui/gear", "pauseOptions", panel.OptionsButtonClick);
        AddAction("quitButton", -128, "ui/power", "pauseQuit", panel.QuitLevelButtonClick);
        return root;

        void AddAction(string name, float y, string art, string captionKey, Action handler)
        {
            var button = root.AddChild(name).Place(0, y, 500, 80);
            button.AddIconButton(art, ReportUITheme.Accent, captionKey, handler);
            button.Child("caption")!.Stretch(new Edges(72, 10, 72, 10));
        }
    }
}
