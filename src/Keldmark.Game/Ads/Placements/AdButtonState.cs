/*
 * Asks CanUse and Visible every frame and applies the answers to the button on the same object.
 * Hiding works through a group's alpha and input flags, so the object stays active and Refresh can
 * show it again.
 */
namespace Keldmark4.Ads;

/// <summary>Keeps a placement's button visible and usable only while its offer makes sense.</summary>
public sealed class AdButtonState : Component
{
    UiButton button = null!;
    UiGroup? group;

    public Func<bool>? CanUse { get; set; }

    public Func<bool>? Visible { get; set; }

    protected override void OnCreate() => button = Owner.Require<UiButton>();

    protected override void OnFirstFrame() => Refresh();

    protected override void OnFrame() => Refresh();

    void Refresh()
    {
        if (CanUse is not null)
            button.Interactable = CanUse();
        if (Visible is null)
            return;

        var visible = Visible();
        // Created on first need, so a button without a Visible condition gets no group.
        group ??= Owner.GetOrAdd<UiGroup>();
        group.Alpha = visible ? 1 : 0;
        group.Interactable = group.BlocksPointer = visible;
    }
}
