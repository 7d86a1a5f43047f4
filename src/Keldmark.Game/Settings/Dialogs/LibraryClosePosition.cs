using Keldmark4.Title;

namespace Keldmark4.Settings;

/// <summary>Keeps the relic library's close button at the top of the screen, just left of the ore list.</summary>
public sealed class LibraryClosePosition : Component
{
    const float ScanSeconds = 0.5f;

    /// <summary>Kept free at the right edge even while no ore list shows.</summary>
    const float OreListWidth = 252;

    static readonly Vector2 Gap = new(24, 22);

    SceneObject? canvasRect;
    SpaceOreScroll[] inventories = [];
    float nextScan;

    // After the ore list has placed itself.
    protected override int ExecutionOrder => 10000;

    protected override void OnEnable() => Place();

    protected override void OnLateFrame() => Place();

    void Place()
    {
        canvasRect ??= Owner.RootCanvas();
        if (canvasRect is not { } canvas)
            return;

        if (Clock.UnscaledTime >= nextScan || inventories.Length == 0)
        {
            inventories = [.. canvas.AllBelow<SpaceOreScroll>()];
            nextScan = Clock.UnscaledTime + ScanSeconds;
        }

        var limit = canvas.Rect.Right - OreListWidth;
        foreach (var inventory in inventories)
        {
            if (inventory.IsLive)
                limit = MathF.Min(limit, AreaOf(inventory.Owner, canvas).Left);
        }

        var (area, pivot) = (AreaOf(Owner, canvas), canvas.WorldToLocal(Position));
        var reach = Vector2.Max(area.Max - pivot, pivot - area.Min);
        Position = canvas.LocalToWorld(new Vector2(limit, canvas.Rect.Top) - Gap - reach);
    }

    static Rect AreaOf(SceneObject o, SceneObject canvas) =>
        Rect.Between(canvas.WorldToLocal(o.ScreenRect.Min), canvas.WorldToLocal(o.ScreenRect.Max));
}
