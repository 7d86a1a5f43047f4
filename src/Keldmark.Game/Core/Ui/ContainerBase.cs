using Keldmark4.Title;

namespace Keldmark4.Core;

/// <summary>The base of every clickable cell and card: it pops in, grows under the pointer and clicks when pressed.</summary>
public class ContainerBase : Component, IPointerDown, IPointerHover
{
    public float enterSize = 1.05f;

    // Such a cell is scaled by its feedback component instead.
    bool HasOwnFeedback => Owner.Has<SpaceButtonFeedback>();

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        Owner.Get<SpaceButtonFeedback>()?.Press(pointer);
        OnClickDown();
    }

    public virtual void OnPointerEnter(PointerEvent pointer) => OnClickEnter();

    public virtual void OnPointerExit(PointerEvent pointer) => OnClickExit();

    public virtual void OnClickEnter()
    {
        if (!HasOwnFeedback)
            Owner.SetScale(enterSize);
    }

    public virtual void OnClickExit()
    {
        if (!HasOwnFeedback)
            Owner.SetScale(1);
    }

    public virtual void OnClickDown() => AudioManager.instance.PlayClip("click2");

    public void FadeIn()
    {
        Owner.SetScale(0);
        Owner.KillTweens();
        Owner.TweenScale(1, PanelBase.PopInSeconds).Unscaled().BoundTo(Owner);
        Owner.GrowsInFor(PanelBase.PopInSeconds);
    }

    protected override void OnEnable() => FadeIn();
}
