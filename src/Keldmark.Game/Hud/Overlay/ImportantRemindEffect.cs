/*
 * Draws an exclamation mark on a dark disc and shakes it at intervals for as long as it is used.
 * It is spawned without a parent, so the caller attaches it to the thing it marks.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The exclamation mark on something that the player can buy now.</summary>
public sealed class ImportantRemindEffect : Component
{
    const string TemplatePath = "Prefab/ui/effect/importantRemindEffect";
    const float ShakePeriod = 2;

    public static ImportantRemindEffect NewImportRemindEffect() => Templates.Spawn<ImportantRemindEffect>(TemplatePath);

    public void Shake() => Owner.ShakeRotation(90, 0.15f, vibrato: 10).Unscaled();

    /// <summary>
    /// The first shake comes after 1 second, and the later ones follow every 2 seconds.
    /// </summary>
    protected override void OnEnable() => CallEvery(ShakePeriod, firstDelay: ShakePeriod / 2, Shake);

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("importantRemindEffect").Place(0, 0, 40, 40);
        // Keeps a layout on the parent from making room for the mark as if it were one more item.
        root.Add<LayoutItem>().Ignore = true;
        root.AddChild("Report theme reminder rim").Stretch().AddImage(new(0.06f, 0.04f, 0.02f), Content.Art("ui/circle"));
        root.AddChild("Report theme reminder mark").Stretch(1).AddImage(Palette.AttentionAmber, Content.Art("ui/exclamation"));
        root.Add<ImportantRemindEffect>();
        return root;
    }
}
