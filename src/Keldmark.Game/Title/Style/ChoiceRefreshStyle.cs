/*
 * Dresses a reroll button and draws its symbol as a mesh. Apply can be called again on the same
 * button: it looks the symbol up by name, adds it only if missing, and then sets its colour by
 * availability. The component is that symbol, and its Build draws one arrow twice, half a turn
 * apart.
 */
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Title;

/// <summary>The look of a reroll button, and its symbol of two arrows that chase each other.</summary>
public sealed class ChoiceRefreshStyle : UiShape
{
    const string SymbolName = "Report theme refresh symbol";
    const float Radius = 13.5f;
    const float BandWidth = 3;
    const float ArcStart = 25;
    /// <summary>
    /// Each arrow has half the circle, 180 degrees, so this sweep leaves 54 for its head and the
    /// gap before the next.
    /// </summary>
    const float ArcSweep = 126;
    const int ArcSteps = 14;

    public static void Apply(UiButton? button, UiText? countText, bool available)
    {
        if (!button.Exists())
            return;

        var owner = button.Owner;
        owner.Get<UiImage>()?.Sprite = null;
        MenuButtonTrim.Attach(button, primary: true);
        UpgradeStateFrame.For(owner, tab: false).SetState(available);
        countText.OrNull()?.Bold = true;
        owner.GetOrAdd<ReportButtonFeedback>();

        var symbol = owner.Child(SymbolName)?.Get<ChoiceRefreshStyle>() ?? AddSymbol(owner);
        symbol.Color = available ? ReportUITheme.Accent : ReportUITheme.Muted;
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        AddArrow(mesh, rect.Center, ArcStart);
        AddArrow(mesh, rect.Center, ArcStart + 180);
    }

    static ChoiceRefreshStyle AddSymbol(SceneObject button)
    {
        var symbol = button.AddChild(SymbolName).Pin(Anchor.Left, Anchor.Center).Place(42, 0, 36, 36);
        symbol.Add<LayoutItem>().Ignore = true;
        return symbol.Add(new ChoiceRefreshStyle { CatchesPointer = false });
    }

    void AddArrow(Mesh mesh, Vector2 center, float fromDegrees)
    {
        mesh.Ring(center, Radius, BandWidth, Color, ArcSteps, fromDegrees, ArcSweep);

        var outward = Calc.Direction(fromDegrees + ArcSweep);
        var onward = outward.Perpendicular();
        var end = center + outward * Radius;
        // The base lies 3 before the arc's end and the tip 5 beyond it, so the head overlaps the
        // band and no seam shows between them.
        var headBase = end - onward * 3;
        mesh.Triangle(end + onward * 5, headBase + outward * 5, headBase - outward * 5, Color);
    }
}
