namespace Keldmark.Dev;

/// <summary>
/// Remembers in which frame each panel last came into sight, or was moved in front of its siblings, so that the tour can
/// tell which of two panels opened later. A panel is a canvas, a direct child of a root canvas, or anything that fades
/// as a group.
/// </summary>
sealed class PanelWatch
{
    const int FramesBetweenPrunings = 600;

    readonly Dictionary<SceneObject, Sighting> seen = [];
    int frame;

    /// <summary>The damage numbers started lately, watched in the same frames.</summary>
    public NumberStarts Numbers { get; } = new();

    /// <summary>Starts on a new game. Its canvases forget their listeners at every launch, so each launch calls this.</summary>
    public void Follow()
    {
        seen.Clear();
        Numbers.Clear();
        UiCanvas.BeforeDrawing += Look;
    }

    /// <summary>The frame in which a panel last opened, or null for what is not a panel or was never seen open.</summary>
    public int? OpenedAt(SceneObject node) => seen.TryGetValue(node, out var sighting) ? sighting.Opened : null;

    static bool IsPanel(SceneObject node, bool rootChild) => rootChild || node.Has<UiCanvas>() || node.Has<UiGroup>();

    static bool IsShown(SceneObject node) =>
        node.ActiveSelf && node.Get<UiCanvas>() is not { Enabled: false }
            && node.Get<UiGroup>() is not { Enabled: true, Alpha: <= 0 };

    void Look()
    {
        frame++;
        Numbers.Look();
        foreach (var canvas in UiCanvas.All)
        {
            if (canvas.IsRoot && canvas.Owner.IsActive)
                Walk(canvas.Owner, rootChild: true);
        }

        if (frame % FramesBetweenPrunings == 0)
        {
            foreach (var (node, sighting) in seen.Where(entry => entry.Value.Last < frame - 1).ToList())
                seen.Remove(node);
        }
    }

    void Walk(SceneObject node, bool rootChild)
    {
        if (!IsShown(node))
            return;

        if (IsPanel(node, rootChild))
            Note(node);

        var isRoot = node.Get<UiCanvas>() is { IsRoot: true };
        foreach (var child in node.Children)
            Walk(child, rootChild: isRoot);
    }

    void Note(SceneObject node)
    {
        var index = node.SiblingIndex;
        var opened = seen.TryGetValue(node, out var before) && before.Last == frame - 1 && index <= before.Index
            ? before.Opened
            : frame;
        seen[node] = new(opened, frame, index);
    }

    /// <param name="Opened">When it came into sight, or to the front.</param>
    /// <param name="Last">When it was last in sight.</param>
    readonly record struct Sighting(int Opened, int Last, int Index);
}
