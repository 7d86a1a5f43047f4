/*
 * Draws a filled and bordered panel behind a tab or card, brighter and with an accent marker when
 * highlighted. Callers get the parent's single frame through For and then call SetState, which
 * redraws the mesh through Build when the state changes.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>The panel behind a card or tab that shows whether it is affordable or selected.</summary>
public sealed class UpgradeStateFrame : UiShape
{
    const string ObjectName = "Report theme upgrade state";

    public bool highlighted;
    public bool tab;

    Color Fill => (tab, highlighted) switch
    {
        (false, false) => new(0.12f, 0.19f, 0.25f),
        (false, true) => new(0.1f, 0.34f, 0.4f),
        (true, false) => new(0.1f, 0.23f, 0.29f),
        (true, true) => new(0.055f, 0.3f, 0.36f),
    };

    /// <summary>The parent's frame, made on first use.</summary>
    public static UpgradeStateFrame For(SceneObject parent, bool tab)
    {
        // An existing frame keeps the kind it was made with; the tab argument counts only on
        // creation.
        if (parent.Child(ObjectName) is { } existing)
            return existing.Require<UpgradeStateFrame>();

        var frame = parent.AddOverlay(ObjectName);
        // The frame is added after the parent's content, so it has to go behind it or it would
        // cover it.
        frame.SendToBack();
        return frame.Add(new UpgradeStateFrame { tab = tab, CatchesPointer = false });
    }

    public void SetState(bool isHighlighted)
    {
        if (highlighted == isHighlighted)
            return;

        highlighted = isHighlighted;
        Redraw();
    }

    protected override void Build(Mesh mesh, Rect rect)
    {
        mesh.Box(rect, Fill);
        mesh.Frame(rect, highlighted ? 3 : 1, highlighted ? ReportUITheme.Accent : Palette.Waves.IdleBorder);
        if (!highlighted)
            return;

        // A tab gets a horizontal bar, 184 × 4 on a tab of 200 × 100. A card gets an upright one,
        // 3 × 236 at a height of 256.
        var marker = tab
            ? new Rect(rect.X + 8, rect.Y + 5, rect.Width - 16, 4)
            : new(rect.X + 5, rect.Y + 10, 3, rect.Height - 20);
        mesh.Box(marker, ReportUITheme.Accent);
    }
}
