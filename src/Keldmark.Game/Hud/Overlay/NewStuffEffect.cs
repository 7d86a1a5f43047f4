/*
 * Shows a small captioned badge and shakes it at intervals. OnFrame adds a fixed step to the timer
 * and starts a shake each time it reaches 1.
 */
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The badge of something the player has not seen yet. It wiggles every 500 frames.</summary>
public sealed class NewStuffEffect : Component
{
    /// <summary>
    /// Counted in frames and not in seconds: 1 / 0.002 is 500 frames, or about 8.3 seconds at 60
    /// frames per second.
    /// </summary>
    const float ProgressPerFrame = 0.002f;

    public float timer;

    protected override void OnFrame()
    {
        timer += ProgressPerFrame;
        if (timer < 1)
            return;

        timer = 0;
        Owner.ShakeRotation(10, 0.1f, vibrato: 10).Unscaled();
    }

    public const string ObjectName = "newStuffEffect";

    [Template("Prefab/ui/effect/newStuffEffect")]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject(ObjectName).Place(0, 0, 84, 36);
        root.Add<LayoutItem>().Ignore = true;
        root.AddImage(Palette.AttentionAmber, Content.Art("ui/roundedBox"));
        root.Add(new UiShadow { Color = new(0.06f, 0.04f, 0.02f), Offset = new(2, 2), IsOutline = true });
        var caption = root.AddChild("caption").Stretch(new Edges(6, 2, 6, 2));
        caption.AddText("", 22, new(0.16f, 0.08f, 0.02f), bold: true).BestFit(12);
        // The caption is created empty; its wording comes from this localization key.
        caption.Add<LocalizeText>().key = "newBadge";
        root.Add<NewStuffEffect>();
        return root;
    }
}
