/*
 * Draws a two-state button face by rebuilding its mesh: a change through SetAvailable asks for one
 * redraw, and while the button is available each frame asks for another, so that the border
 * pulses.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Lab;

/// <summary>The purchase button's face: glossy amber with a pulsing border when it can be pressed, slate otherwise.</summary>
public sealed class LabPurchaseFace : UiShape
{
    public bool available;

    public void SetAvailable(bool value)
    {
        if (available == value)
            return;

        available = value;
        Redraw();
    }

    protected override void OnFrame()
    {
        if (available)
            Redraw();
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        mesh.Box(rect with { Y = rect.Y - 5 }, Palette.Lab.LabPurchaseFaceShadow);
        mesh.Box(rect, available ? Palette.Lab.AmberBottom : Palette.Lab.SlateBottom,
            available ? Palette.Lab.AmberTop : Palette.Lab.SlateTop);

        // The border's alpha swings between 0.55 and 0.95 about once in 2.6 seconds, on unscaled
        // time so that slowed or paused game time does not stop it.
        var pulse = 0.75f + 0.2f * MathF.Sin(2.4f * Clock.UnscaledTime);
        mesh.Frame(rect.Grown(-3), 2, available ? Palette.Lab.AmberBorder.WithAlpha(pulse) : ReportUITheme.Border);
        if (available)
            mesh.Box(Rect.Between(new(rect.Left + 7, rect.Center.Y), rect.Max - new Vector2(7)), Palette.Lab.LabPurchaseFaceGloss,
                Color.Clear);
    }
}
