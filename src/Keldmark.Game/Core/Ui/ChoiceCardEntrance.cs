/*
 * Runs a card's deal-in as one sequence. Play finds or adds the component, and Begin sets the
 * starting pose and queues the wait, the sound, the overshoot and the settling. The pointer is
 * shut out in Begin and let back in only by Settle, which the sequence calls when it is killed.
 */
namespace Keldmark4.Core;

/// <summary>Deals a row of cards in, one after another. A card cannot be clicked until it has settled.</summary>
public sealed class ChoiceCardEntrance : Component
{
    const float FirstCardDelay = 0.06f;
    const float DelayPerCard = 0.08f;
    const float TiltDegrees = 9;
    /// <summary>
    /// A share of the starting tilt, swung past upright: a card that starts at 9 degrees goes to
    /// -1.62 before it comes to rest.
    /// </summary>
    const float TiltOvershoot = 0.18f;
    const float SettleSeconds = 0.19f;

    static readonly Vector2 StartScale = new(0.68f, 0.78f);
    static readonly Vector2 OvershootScale = new(1.035f, 1.06f);

    Sequence? motion;

    /// <summary>Starts the entrance of the card at a place in its row, counted from 0.</summary>
    public static void Play(ContainerBase card, int index) => card.Owner.GetOrAdd<ChoiceCardEntrance>().Begin(index);

    protected override void OnDisable() => motion?.Kill();

    static void PlayDealSound() => AudioManager.instance.OrNull()?.PlayClip("open box");

    void Begin(int index)
    {
        // This must precede the starting pose: the old motion's kill callback is Settle, which
        // would make the card opaque and clickable again.
        motion?.Kill();
        Owner.KillTweens();

        var group = Owner.GetOrAdd<UiGroup>();
        group.Alpha = 0;
        group.BlocksPointer = false;

        // Neighbours lean opposite ways: place 0 starts at -9 degrees with a yaw of -18, place 1
        // at 9 and 18.
        var tilt = int.IsOddInteger(index) ? TiltDegrees : -TiltDegrees;
        Owner.LocalScale = StartScale;
        Owner.LocalAngle = tilt;
        Owner.Yaw = 2 * tilt;

        // The wait grows along the row: place 2 starts after 0.06 + 2 * 0.08 = 0.22 seconds.
        motion = new Sequence(Owner).Unscaled().BoundTo(Owner)
            .AppendInterval(FirstCardDelay + index * DelayPerCard)
            .AppendCallback(PlayDealSound)
            .Append(Owner.TweenScale(OvershootScale, 0.27f).Eased(Ease.OutCubic))
            .Join(Owner.TweenRotation(-TiltOvershoot * tilt, 0.29f).Eased(Ease.OutCubic))
            .Join(group.TweenAlpha(1, 0.16f))
            .Append(Owner.TweenScale(1, SettleSeconds).Eased(Ease.OutSine))
            .Join(Owner.TweenRotation(0, SettleSeconds).Eased(Ease.OutSine))
            .OnKill(() => Settle(group));
    }

    void Settle(UiGroup group)
    {
        group.Alpha = 1;
        group.BlocksPointer = true;
        Owner.LocalAngle = Owner.Yaw = 0;
    }
}
