/*
 * Gives each frame's pointer input to one taker. An open reset panel stops everything, then come
 * the ore strip, the level-up reward and the tech tree; only without a live tech tree do drag,
 * wheel and pinch act on upgradeTreeRoot directly. Plain zooming changes panelSize, and UpdateView
 * applies it.
 */
using Keldmark4.Hud;
using Keldmark4.Title;

namespace Keldmark4.Lab;

// Decides who gets the pointer, and moves the tree in a plain way while it has no working layout.
public sealed partial class LabPanel
{
    const float FallbackZoomStep = 0.1f;
    const float SmallestPinch = 10;

    Vector2 mousePos;
    Vector2 mousePosOld;
    Vector2 touchAPosOld;
    Vector2 touchBPosOld;
    Vector2 touchAPosNew;
    Vector2 touchBPosNew;

    static bool PointerIsOverOreStrip => MoneyPanel.instance.OrNull()?.Owner.Get<SpaceOreScroll>()?.ContainsPointer() ?? false;

    /// <summary>Applies <see cref="panelSize"/>.</summary>
    public void UpdateView()
    {
        if (techTree.Exists())
        {
            techTree.SetZoom(panelSize);
            return;
        }

        panelSize = Calc.Clamp(panelSize, 0.2f, 2);
        upgradeTreeRoot.TweenScale(panelSize, 0.1f);
    }

    protected override void OnFrame()
    {
        if (LabResetPanel.IsOpen)
            return;

        if (PointerIsOverOreStrip)
        {
            techTree.OrNull()?.CancelDrag();
            // Both positions follow the mouse over the strip, so that a drag carried on from there
            // to the tree starts without a jump.
            mousePos = mousePosOld = Mouse.Position;
            return;
        }

        if (CommanderLevelUpRewardPanel.instance.Exists())
            return;

        if (techTree.Exists() && techTree.IsLive)
        {
            techTree.HandleInput();
            return;
        }

        DragPlainly();
        if (Mouse.Wheel != 0)
            StepZoom(Mouse.Wheel);
        PinchPlainly();
    }

    void DragPlainly()
    {
        // A new press forgets where the last drag ended, or the tree would leap by the distance
        // between them.
        if (LabTechTreeLayout.PanButtonWentDown)
            mousePos = mousePosOld = Mouse.Position;
        if (!LabTechTreeLayout.PanButtonIsHeld)
            return;

        mousePosOld = mousePos;
        mousePos = Mouse.Position;
        upgradeTreeRoot.Position += mousePos - mousePosOld;
    }

    void PinchPlainly()
    {
        if (Touch.All is not [var first, var second])
            return;

        (touchAPosNew, touchBPosNew) = (first.Position, second.Position);
        // Compares with the finger gap at the last zoom step, not the last frame, so that a slow
        // pinch adds up. From 200 to 208 nothing happens; at 212 the zoom grows by one step of
        // 0.1.
        var change = Vector2.Distance(touchAPosNew, touchBPosNew) - Vector2.Distance(touchAPosOld, touchBPosOld);
        if (MathF.Abs(change) <= SmallestPinch)
            return;

        StepZoom(change);
        (touchAPosOld, touchBPosOld) = (touchAPosNew, touchBPosNew);
    }

    void StepZoom(float direction)
    {
        panelSize += FallbackZoomStep * Calc.Sign(direction);
        UpdateView();
    }
}
