using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>The tutorial's speech bubble, with an arrow that bobs over the thing that it speaks of.</summary>
public sealed class TutorialTipTextContainer : ContainerBase
{
    const string TemplatePath = "Prefab/ui/tutorialTipTextContainer";
    const float WidthPerCharacter = 35;
    const float SideMargin = 28;
    const float BubbleHeight = 85;
    const float BobHeight = 5;
    const float BobRadiansPerSecond = 5;

    public UiImage tipTextImage = null!;
    public UiText tipText = null!;
    public UiImage arrowImage = null!;

    public static TutorialTipTextContainer NewTutorialTipTextContainer() =>
        Templates.Spawn<TutorialTipTextContainer>(TemplatePath, EffectCanvas.instance.Owner);

    public void SetText(string text)
    {
        tipText.Text = text;

        // The width per character suits Chinese; narrower scripts would leave half of the bubble empty.
        var width = MathF.Min(WidthPerCharacter * text.Length, tipText.PreferredWidth + 2 * SideMargin);
        tipTextImage.Owner.SizeDelta = new(width, BubbleHeight);
    }

    protected override void OnPhysicsStep() =>
        arrowImage.Owner.LocalPosition = new(0, BobHeight * MathF.Cos(BobRadiansPerSecond * Clock.Time));

    // Nothing here catches the pointer: the ore underneath has to stay clickable.
    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("tutorialTipTextContainer");
        var tip = root.Add<TutorialTipTextContainer>();

        // High enough to clear the life bar of the base.
        var bubble = root.AddChild("bubble").Place(0, 104, 280, BubbleHeight);
        tip.tipTextImage = bubble.AddImage(ReportUITheme.Surface.WithAlpha(0.92f));
        RelicRarityOutline.Create(bubble, Palette.HintAmber);
        tip.tipText = bubble.AddChild("tipText").Stretch(10).AddText("", 40, Palette.HintAmber, bold: true).BestFit(18);
        tip.tipText.Wrap = false;

        var arrow = root.AddChild("arrowRoot").Place(0, 26, 48, 48).AddChild("arrowIcon").Place(0, 0, 48, 48);
        arrow.LocalAngle = -90;
        tip.arrowImage = arrow.AddImage(Palette.HintAmber, Content.Art("ui/arrow"));
        return root;
    }
}
