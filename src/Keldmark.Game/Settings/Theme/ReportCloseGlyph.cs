using Keldmark4.Title;

namespace Keldmark4.Settings;

/// <summary>The X that replaces the caption of a close button.</summary>
public sealed class ReportCloseGlyph : UiShape
{
    const string ObjectName = "Report theme close glyph";
    const float SmallestTouchSize = 72;
    const float ArmShare = 0.15f;
    const float Thickness = 2;

    /// <summary>Sizes the button and draws the glyph on it. A second call can only enlarge the button.</summary>
    public static void Attach(SceneObject button, float size)
    {
        var square = new Vector2(MobilePlanetAccess.IsMobile ? MathF.Max(size, SmallestTouchSize) : size);
        if (button.Child(ObjectName) is not null)
        {
            button.Size = Vector2.Max(button.Size, square);
            return;
        }

        button.Size = square;
        foreach (var caption in button.AllBelow<UiText>(includeInactive: true))
            caption.Enabled = false;
        button.AddOverlay(ObjectName).Add(new ReportCloseGlyph { CatchesPointer = false });
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        var arm = ArmShare * MathF.Min(rect.Width, rect.Height);
        Bar(mesh, rect.Center, new(arm, arm));
        Bar(mesh, rect.Center, new(arm, -arm));
    }

    static void Bar(Mesh mesh, Vector2 center, Vector2 reach) =>
        mesh.Line(center - reach, center + reach, Thickness, ReportUITheme.Ink);
}
