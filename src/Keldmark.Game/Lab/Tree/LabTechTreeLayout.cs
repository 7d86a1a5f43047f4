/*
 * Turns the lab's existing upgrade cards into a radial tree on a movable plane. Build creates the
 * layout once per tree root, and Initialize gathers the cards, reparents them to the content
 * object and adds the routes and the chart. Refresh asks RadialTree for destinations; OnLateFrame
 * then glides the cards there and redraws the routes. HandleInput pans and zooms by changing the
 * content's position and scale, while the zoom itself is kept in panel.panelSize.
 */
using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>Holds the research cards on a plane that can be dragged and zoomed, and glides them to their places.</summary>
public sealed class LabTechTreeLayout : Component
{
    const float SmallestZoom = 0.12f;
    const float LargestZoom = 1.6f;
    const float OpeningZoom = 0.78f;
    const float ZoomPerNotch = 0.2f;
    const float GlideRate = 14;
    const float SnapDistanceSquared = 0.2f;

    // How far along its route a newly revealed card appears.
    const float SproutShare = 0.35f;

    /// <summary>Leaves room for the ore strip on the right, the commander bar above and the reset button below.</summary>
    public static readonly Edges ViewportInsets = new(30, 88, 270, 104);

    public LabPanel panel = null!;
    public SceneObject viewport = null!;
    public SceneObject content = null!;

    /// <summary>The laid-out cards, in the order of their research names.</summary>
    public List<LabUpgradeContainer> nodes = [];
    public List<LabUpgradeContainer> roots = [];
    public Dictionary<LabUpgradeContainer, List<LabUpgradeContainer>> children = [];
    public Dictionary<LabUpgradeContainer, Vector2> destinations = [];
    public HashSet<LabUpgradeContainer> visible = [];
    public LabTechTreeRoutes routes = null!;
    public bool moving;
    public bool dragging;

    Vector2 lastMouse;

    public static bool PanButtonWentDown => Mouse.WasPressed() || Mouse.WasPressed(MouseButton.Right);

    public static bool PanButtonIsHeld => Mouse.IsHeld() || Mouse.IsHeld(MouseButton.Right);

    public static LabTechTreeLayout Build(LabPanel lab)
    {
        // A second layout would reparent the cards again and switch off the plane made by the
        // first, so an existing one is reused.
        if (lab.upgradeTreeRoot.Get<LabTechTreeLayout>() is { } existing)
            return existing;

        var layout = lab.upgradeTreeRoot.Add(new LabTechTreeLayout { panel = lab });
        layout.Initialize();
        return layout;
    }

    /// <summary>Finds the places of the shown cards anew. The card whose buy panel is open keeps its own.</summary>
    public void Refresh(bool animate)
    {
        if (!content.Exists())
            return;

        var anchor = panel.buyPanel.Owner.ActiveSelf ? panel.buyPanel.currentContainer : null;
        // Arrange reaches cards only through this function, so a hidden child takes its whole
        // branch out of the plan. Roots are passed on whether hidden or not.
        destinations = RadialTree.Arrange(roots, node => children[node].FindAll(child => !child.hide));
        if (anchor.Exists() && destinations.TryGetValue(anchor, out var anchorDestination))
        {
            // The whole plan shifts so that the anchor's destination is where it stands now. With
            // the anchor at (100, 0) and planned at (340, 0), each destination moves by (-240, 0).
            var anchorBefore = anchor.Owner.LocalPosition;
            destinations = destinations.ToDictionary(each => each.Key, each => each.Value + anchorBefore - anchorDestination);
        }

        // Goes through all nodes, not just the destinations, so that cards which lost their place
        // also leave the visible set.
        foreach (var node in nodes)
            SetOff(node, animate);
        moving = animate;
        routes.Redraw();
    }

    /// <summary>Centres the view on a card or, when that is hidden, on its nearest shown prerequisite.</summary>
    public void Focus(LabUpgradeContainer? node)
    {
        // If the climb ends without a shown card, the view stays where it is.
        while (node.Exists() && node.hide)
            node = node.rootContainer;
        if (!node.Exists())
            return;

        // The offset is scaled by the zoom: at 0.78, a card at (340, 0) puts the plane at (-265.2,
        // 0).
        content.AnchoredPosition = -node.Owner.LocalPosition * panel.panelSize;
        panel.HideUpgradeBuyPanel();
    }

    public void SetZoom(float zoom)
    {
        // This scales the plane without moving it, so a caller that wants a point to stay put must
        // correct the position, as ZoomAbout does.
        panel.panelSize = Calc.Clamp(zoom, SmallestZoom, LargestZoom);
        content.SetScale(panel.panelSize);
    }

    public void HandleInput()
    {
        var inside = viewport.ContainsScreenPoint(Mouse.Position);
        var pointer = viewport.WorldToLocal(Mouse.Position);
        // Panning comes before the inside test, so a drag begun in the viewport goes on outside it
        // and its release is noticed there.
        Pan(pointer, inside);
        if (!inside)
            return;

        ZoomAbout(pointer);
        Pinch();
    }

    public void CancelDrag() => dragging = false;

    protected override void OnLateFrame()
    {
        if (!routes.Exists())
            return;

        if (moving)
            Glide();
        // Redrawn even when no card moves, because the hover light and the running dashes change
        // with the mouse and the clock.
        routes.Redraw();
    }

    protected override void OnDisable() => CancelDrag();

    void Initialize()
    {
        viewport = Owner;
        CollectNodes();
        MoveNodesOntoPlane();
        ShapeViewport();

        // Both this and the chart are sent to the back, the chart later, so it lies behind the
        // routes and both lie behind the cards.
        var routesObject = content.AddChild("Prerequisite routes").Place(Vector2.Zero, new(20000));
        routesObject.SendToBack();
        routes = routesObject.Add(new LabTechTreeRoutes { graph = this, CatchesPointer = false });
        LabTechTreeChart.AddTo(this);

        // The order matters: Refresh needs the routes and places the cards, and Focus reads both
        // those places and the zoom.
        Refresh(animate: false);
        SetZoom(OpeningZoom);
        Focus(roots.FirstOrDefault());
    }

    void CollectNodes()
    {
        nodes = Owner.AllBelow<LabUpgradeContainer>().FindAll(node => node.labUpgradeDataSO is { ban: false });
        // This order carries over into roots and children, and RadialTree turns it into angles, so
        // it decides where siblings sit.
        nodes.Sort((a, b) => string.CompareOrdinal(a.labUpgradeDataSO.Name, b.labUpgradeDataSO.Name));
        // Each card needs its list before any is linked, since a child may sort ahead of its
        // prerequisite.
        foreach (var node in nodes)
            children[node] = [];
        foreach (var node in nodes)
        {
            // A card whose prerequisite was not collected, for example because it is banned,
            // becomes a root.
            var siblings = node.rootContainer.Exists() ? children.GetValueOrDefault(node.rootContainer) : null;
            (siblings ?? roots).Add(node);
        }
    }

    void MoveNodesOntoPlane()
    {
        // Listed before the plane is added, or the last step would switch off the plane too.
        var formerChildren = Owner.Children.ToList();
        Owner.Get<UiScrollView>()?.Enabled = false;
        content = Owner.AddChild("Structured research tree").Place(Vector2.Zero, Vector2.Zero);
        foreach (var node in nodes)
        {
            node.Owner.SetParent(content);
            node.Owner.Pin(Anchor.Center);
        }

        formerChildren.ForEach(child => child.SetActive(false));
    }

    void ShapeViewport()
    {
        viewport.SetScale(1);
        viewport.Pivot = Anchor.Center;
        viewport.Stretch(ViewportInsets);
        viewport.GetOrAdd<UiClip>();
        var image = viewport.GetOrAdd<UiImage>();
        image.Sprite = null;
        image.Color = Palette.Lab.LabTechTreeLayoutViewport;
        image.CatchesPointer = true;
    }

    /// <summary>Puts a card where its glide begins.</summary>
    void SetOff(LabUpgradeContainer node, bool animate)
    {
        node.rootLine.OrNull()?.Owner.SetActive(false);
        if (!destinations.TryGetValue(node, out var destination))
        {
            // Once forgotten, the card counts as new when it returns, and sprouts from its
            // prerequisite again.
            visible.Remove(node);
            return;
        }

        var isNew = visible.Add(node);
        // A card already on show keeps its position here, and Glide takes it on from there.
        if (animate && !isNew)
            return;

        // With the prerequisite at (0, 0) and the destination at (340, 0), a new card starts at
        // (119, 0).
        node.Owner.LocalPosition = animate && node.rootContainer.Exists()
            ? Calc.Lerp(node.rootContainer.Owner.LocalPosition, destination, SproutShare)
            : destination;
    }

    void Glide()
    {
        // The exponential makes the speed independent of the frame rate: two frames of 1/120 s
        // cover as much as one of 1/60 s, about 21% of the way.
        var share = 1 - MathF.Exp(-GlideRate * Clock.UnscaledDelta);
        moving = false;
        foreach (var (node, destination) in destinations)
        {
            var position = Calc.Lerp(node.Owner.LocalPosition, destination, share);
            // Each step covers only a share of the rest, so a card within about 0.45 units is
            // snapped into place to let the glide end.
            var arrived = Vector2.DistanceSquared(position, destination) < SnapDistanceSquared;
            node.Owner.LocalPosition = arrived ? destination : position;
            moving |= !arrived;
        }
    }

    void Pan(Vector2 pointer, bool inside)
    {
        if (PanButtonWentDown)
        {
            // A press outside the viewport starts no drag, even if the pointer then moves in with
            // the button held.
            dragging = inside;
            lastMouse = pointer;
        }

        dragging &= PanButtonIsHeld;
        if (!dragging)
            return;

        content.AnchoredPosition += pointer - lastMouse;
        lastMouse = pointer;
    }

    void ZoomAbout(Vector2 pointer)
    {
        if (MathF.Abs(Mouse.Wheel) <= 0.01f)
            return;

        var before = panel.panelSize;
        SetZoom(before * MathF.Exp(ZoomPerNotch * Mouse.Wheel));
        // Keeps the plane's point under the pointer fixed. With the pointer at 100, the plane at
        // 20 and zoom going from 1 to 1.5, the plane moves to 100 - 80 * 1.5 = -20. The clamped
        // zoom is used, so at a limit nothing slides.
        content.AnchoredPosition = pointer - (pointer - content.AnchoredPosition) * panel.panelSize / before;
    }

    void Pinch()
    {
        if (Touch.All is not [var first, var second])
            return;

        // Subtracting the deltas gives the fingers' previous distance: from 200 to 220 the zoom
        // grows by 1.1. Distances up to 1 are skipped, which also avoids dividing by zero.
        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        if (before > 1)
            SetZoom(panel.panelSize * Vector2.Distance(first.Position, second.Position) / before);
    }
}
