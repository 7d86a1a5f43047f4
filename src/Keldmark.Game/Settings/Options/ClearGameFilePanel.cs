/*
 * Shows a modal question that asks whether to reset the save, and carries out the answer.
 * NewClearGameFilePanel spawns the template that BuildTemplate makes under the same path, as a
 * child of the effect canvas. BuildTemplate puts the component on the root first, because the two
 * buttons are bound to its methods. Both answers destroy the whole dialog, and only the confirming
 * one calls ResetGameFile before that.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Title;

namespace Keldmark4.Settings;

/// <summary>Asks before the save is replaced by a new one.</summary>
public sealed class ClearGameFilePanel : Component
{
    const string TemplatePath = "Prefab/ui/clearGameFilePanel";

    public static ClearGameFilePanel NewClearGameFilePanel() =>
        Templates.Spawn<ClearGameFilePanel>(TemplatePath, EffectCanvas.instance.Owner);

    public void ConfirmButtonClick()
    {
        GameFileManager.instance.ResetGameFile();
        Owner.Destroy();
    }

    public void CancelButtonClick() => Owner.Destroy();

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("clearGameFilePanel").Stretch();
        var panel = root.Add<ClearGameFilePanel>();
        // Stretched over the parent and catching the pointer, so that clicks beside the surface do
        // not reach what lies below.
        root.AddChild("backdrop").Stretch().AddImage(ReportUITheme.Backdrop, catchesPointer: true);

        var body = DialogParts.NewSurface(root, "surface", new(800, 460), ReportUITheme.Surface);
        body.AddChild("warningIcon").Place(0, 156, 64, 64).AddIcon(Content.Art("ui/exclamation"))
            .Color = Palette.Settings.ClearGameFilePanelDanger;
        body.AddChild("title").Place(0, 84, 720, 56).AddMenuCaption(
            "resetSaveTitle", 36, Palette.Settings.ClearGameFilePanelDanger);
        body.AddChild("warning").Place(0, -14, 700, 120).AddMenuCaption("resetSaveWarning", 26);
        AddAnswer(body, "cancelButton", -180, "resetSaveCancel", panel.CancelButtonClick);
        RelicRarityOutline.Create(AddAnswer(body, "confirmButton", 180, "resetSaveConfirm", panel.ConfirmButtonClick),
            Palette.Settings.ClearGameFilePanelDanger);
        return root;
    }

    /// <summary>
    /// Returns the button's object so that the caller can decorate it, as the outline of the
    /// confirm button does. With centres at -180 and 180 and a width of 320, the two answers leave
    /// a gap of 40 between them.
    /// </summary>
    static SceneObject AddAnswer(SceneObject body, string name, float x, string key, Action answer)
    {
        var button = body.AddChild(name).Place(x, -150, 320, 76);
        button.AddImage(ReportUITheme.ButtonFill);
        button.AddChild("caption").Stretch(12).AddMenuCaption(key, 28);
        return button.AddButton(answer).Owner;
    }
}
