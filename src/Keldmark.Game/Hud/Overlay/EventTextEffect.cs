/*
 * Floats a one-off message up from its start point and removes it. NewEventTextEffect spawns it on
 * the effect panel, ShowText then fits the plate to the text, and each physics step moves and
 * scales it. The timer runs from 0 to 1 over the message's life, which is the range of the size
 * curve's keys.
 */
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>A short message that rises from below the centre of the screen, swells and disappears.</summary>
public sealed class EventTextEffect : Component
{
    const string TemplatePath = "Prefab/ui/effect/eventTextEffect";
    const float RisePerSecond = 50;
    const float WidestText = 1400;
    const float SideMargin = 36;

    public UiText contentText = null!;
    public Curve sizeCurve = Curve.Constant(1);
    public float timer;
    /// <summary>
    /// Progress per second along the size curve. At 1.5 the message lives 1 / 1.5, or about 0.67
    /// seconds, and rises about 33 units in that time.
    /// </summary>
    public float animatorSpeed = 1.5f;

    public static EventTextEffect NewEventTextEffect()
    {
        var message = Templates.Spawn<EventTextEffect>(TemplatePath, EffectCanvas.instance.effectPanel);
        message.Owner.LocalPosition = new(0, -200);
        return message;
    }

    public void ShowText(string text)
    {
        contentText.Text = text;
        // A preferred width of 300.2 gives 301 + 72 = 373. Text wider than 1400 stops the plate at
        // 1472, and BestFit then shrinks the letters.
        Owner.Size = Owner.Size.WithX(MathF.Min(MathF.Ceiling(contentText.PreferredWidth), WidestText) + 2 * SideMargin);
    }

    /// <summary>
    /// The lifetime is worked out here once, so a different animatorSpeed has to be set before the
    /// first frame to keep the curve and the removal in step.
    /// </summary>
    protected override void OnFirstFrame() => Owner.DestroyAfter(1 / animatorSpeed);

    protected override void OnPhysicsStep()
    {
        Owner.LocalPosition += new Vector2(0, RisePerSecond * Clock.Delta);
        timer += Clock.Delta * animatorSpeed;
        Owner.SetScale(sizeCurve.Evaluate(timer));
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("eventTextEffect").Place(0, 0, 480, 76);
        var plate = root.AddChild("Report theme message").Stretch();
        plate.AddImage(ReportUITheme.Surface.WithAlpha(0.92f), Content.Art("ui/roundedBox"));
        RelicRarityOutline.Create(plate, ReportUITheme.Accent);
        var text = plate.AddChild("contentText").Stretch(6).AddText("", 36, Color.White, bold: true).BestFit(20);

        // It starts at full size, because a message shown during a pause stays frozen there.
        var swell = new Curve((0, 1), (0.15f, 1.15f), (0.4f, 1.04f), (0.9f, 1), (1, 0.6f));
        root.Add(new EventTextEffect { contentText = text, sizeCurve = swell });
        return root;
    }
}
