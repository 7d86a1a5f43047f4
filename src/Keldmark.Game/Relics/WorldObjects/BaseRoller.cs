/*
 * Keeps a sideways offset in the run data and moves the base to match it in the late frame. Input
 * changes the stored offset alone, and SlideTo then adds the difference from the offset it applied
 * last. Off the planet the target is 0 while the stored offset stays, so the base takes its place
 * again on return.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>Lets the player slide the base and its weapons, by keys or by dragging, while the rollers are in effect.</summary>
public sealed class BaseRoller : Component
{
    public const float Speed = 3;
    public const float Range = 6;

    const float ShortestStride = 0.001f;

    float appliedOffset;
    bool dragging;

    static bool TakesInput =>
        RelicManager.instance.Exists()
        && RelicManager.instance.EffectCopies("rollers") > 0
        && !GameManager.instance.paused
        && Battlefield.IsPlaying
        && (Battlefield.IsMiningPhase || Battlefield.IsFightingPhase);

    static int KeyDirection =>
        (Keyboard.IsHeld(Key.D) || Keyboard.IsHeld(Key.Right) ? 1 : 0)
            - (Keyboard.IsHeld(Key.A) || Keyboard.IsHeld(Key.Left) ? 1 : 0);

    /// <summary>
    /// Direction is a share of full speed, so keys and drags obey the same limit. From 5.9 at full
    /// speed for 0.1 s the sum is 6.2, which is cut to 6.
    /// </summary>
    public static float NextOffset(float current, float direction, float delta) =>
        Calc.Clamp(current + Calc.Clamp(direction, -1, 1) * Speed * MathF.Max(0, delta), -Range, Range);

    protected override void OnLateFrame()
    {
        var runData = TempDataManager.instance;
        if (!runData.Exists() || !GameManager.instance.Exists())
            return;

        if (TakesInput)
        {
            var drag = FollowDrag();
            runData.rollerOffset = NextOffset(runData.rollerOffset, KeyDirection != 0 ? KeyDirection : drag, Clock.Delta);
        }
        else
        {
            // A button still held when input comes back does not resume the drag; it takes a new
            // press on the base.
            dragging = false;
        }

        SlideTo(GameManager.OnPlanet ? runData.rollerOffset : 0);
    }

    /// <summary>Starts or ends a drag, and gives the direction in which the base catches up with the pointer.</summary>
    float FollowDrag()
    {
        var picture = Owner.Get<TheBase>()?.baseSpriteRenderer;
        if (!Camera.Main.Exists() || !picture.Exists())
            return 0;

        var pointer = Camera.Main.ScreenToWorld(Mouse.Position);
        if (Mouse.WasPressed() && !Mouse.IsOverUi && picture.Bounds.Contains(pointer))
            dragging = true;
        if (!Mouse.IsHeld())
            dragging = false;
        // The distance to the pointer is divided by the distance of one frame's move. At 0.02 s a
        // frame covers 0.06, so a pointer 0.03 away gives 0.5 and the base stops right under it.
        return dragging ? (pointer.X - Position.X) / MathF.Max(Clock.Delta * Speed, ShortestStride) : 0;
    }

    void SlideTo(float offset)
    {
        if (offset == appliedOffset)
            return;

        var shift = new Vector2(offset - appliedOffset, 0);
        appliedOffset = offset;
        Position += shift;
        // The weapons move separately just when neither object is below the other; otherwise the
        // base's own shift would carry them and they would move twice.
        if (WeaponManager.instance.OrNull()?.Owner is { } weapons && !weapons.IsAtOrBelow(Owner) && !Owner.IsAtOrBelow(weapons))
            weapons.Position += shift;
    }
}
