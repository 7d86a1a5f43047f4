/*
 * Shows one line of hint text on a small plate. The label is spawned without a parent, so its user
 * attaches and places it, then calls ShowText.
 */
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>A small hint label that its user places on a card.</summary>
public sealed class RemindTextContainer : Component
{
    const string TemplatePath = "Prefab/ui/stuff/remindTextContainer";

    public UiText contentText = null!;

    public static RemindTextContainer NewRemindTextContainer() => Templates.Spawn<RemindTextContainer>(TemplatePath);

    public void ShowText(string text) => contentText.Text = text;

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("remindTextContainer").Place(0, 0, 200, 44);
        root.AddImage(ReportUITheme.Surface.WithAlpha(0.92f), Content.Art("ui/roundedBox"));
        var text = root.AddChild("contentText").Stretch(new Edges(10, 4, 10, 4))
            .AddText("", 24, new(1, 0.85f, 0.47f), bold: true);
        // ShowText does not resize the plate, so a long text has to shrink instead, from size 24
        // down to 14 at the least.
        root.Add(new RemindTextContainer { contentText = text.BestFit(14) });
        return root;
    }
}
