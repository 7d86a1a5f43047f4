/*
 * Gives a cell a rarity outline and two motions: a wobble when its relic triggers, and a flash
 * with a bounce when a relic arrives. Outside the battle bar none of them start. The motions run
 * on unscaled time and are bound to the cell's object. Each one first clears what an earlier run
 * left behind, so that repeated calls do not shift the icon's angle or size.
 */
namespace Keldmark4.Hud;

// The outline and the motions of a cell in the battle bar.
public sealed partial class RelicDisplayContainer
{
    const float SecondsBetweenWobbles = 0.4f;

    /// <summary>
    /// The swings are offsets from the resting angle, fade out and end on it. Together they last
    /// 0.26 seconds, so a wobble is normally over before the next one is allowed after 0.4.
    /// </summary>
    static readonly (float Degrees, float Seconds)[] WobbleSwings =
        [(-13, 0.045f), (11, 0.06f), (-7, 0.055f), (4, 0.045f), (0, 0.055f)];

    RelicRarityOutline? rarityOutline;
    Sequence? arrivalSequence;
    Sequence? triggerSequence;
    /// <summary>
    /// The icon's angle before the wobble, needed to put it back if the wobble is cut short.
    /// </summary>
    float triggerRestRotation;
    float nextTriggerFeedback;

    bool IsInBattleBar => thisContainerType == ContainerType.InBattleRelicDisplayPanel;

    public void RefreshRarityOutline()
    {
        if (!IsInBattleBar || currentRelicDataSO is not { } relic)
        {
            rarityOutline.OrNull()?.Owner.SetActive(false);
            return;
        }

        var tint = RelicRarityOutline.ForRarity(relic.thisStuffRarity);
        // Created once and then reused; an empty cell only hides it.
        if (!rarityOutline.Exists())
            rarityOutline = RelicRarityOutline.Create(Owner, tint);
        rarityOutline.Owner.SetActive(true);
        rarityOutline.Color = tint;
    }

    /// <summary>Wobbles the icon, unless it has only just done so.</summary>
    public void PlayTriggerFeedback()
    {
        // Triggers that come too soon are dropped and not queued, so a relic that fires rapidly
        // wobbles at most once per 0.4 seconds.
        if (!IsLive || !IsInBattleBar || !iconImage.Exists() || Clock.UnscaledTime < nextTriggerFeedback)
            return;

        nextTriggerFeedback = Clock.UnscaledTime + SecondsBetweenWobbles;
        // Must come before the angle is read, or the tilt of an unfinished wobble would be taken
        // for the resting angle.
        StopTriggerFeedback();

        var icon = iconImage.Owner;
        triggerRestRotation = icon.LocalAngle;
        triggerSequence = new Sequence().Unscaled().BoundTo(Owner);
        foreach (var (degrees, seconds) in WobbleSwings)
            triggerSequence.Append(icon.TweenRotation(triggerRestRotation + degrees, seconds));
    }

    public void StopTriggerFeedback()
    {
        if (triggerSequence is null)
            return;

        triggerSequence.Kill();
        triggerSequence = null;
        // Killing the sequence leaves the icon at whatever tilt it had reached, so the angle is
        // restored by hand.
        iconImage.OrNull()?.Owner.LocalAngle = triggerRestRotation;
    }

    /// <summary>Flashes the outline and bounces the icon, as a chosen relic lands here.</summary>
    public void PlayArrivalFeedback()
    {
        StopTriggerFeedback();
        if (!IsInBattleBar)
            return;

        // Also resets the colour to that of the rarity, so FlashOutline does not take the whitened
        // colour of an earlier flash as the one to return to.
        RefreshRarityOutline();
        if (!rarityOutline.Exists())
            return;

        FlashOutline(rarityOutline);
        if (!iconImage.Exists())
            return;

        var icon = iconImage.Owner;
        icon.KillTweens();
        // A bounce that was cut off leaves the icon at an odd size, and the new one would start
        // from there.
        icon.SetScale(1);
        icon.PunchScale(new(0.24f), 0.3f, vibrato: 5, elasticity: 0.6f).Unscaled().BoundTo(Owner);
    }

    void FlashOutline(RelicRarityOutline outline)
    {
        arrivalSequence?.Kill();
        var tint = outline.Color;
        outline.Owner.SetScale(1);
        // Goes 80 % of the way to white, so a channel of 0.5 starts the flash at 0.9.
        outline.Color = Color.Lerp(tint, Color.White, 0.8f);
        // Swells for 0.08 seconds, then shrinks and returns to the rarity colour together over
        // 0.23, because Join runs beside the step before it.
        arrivalSequence = new Sequence().Unscaled().BoundTo(Owner)
            .Append(outline.Owner.TweenScale(1.24f, 0.08f).Eased(Ease.OutCubic))
            .Append(outline.Owner.TweenScale(1, 0.23f).Eased(Ease.OutBack))
            .Join(outline.TweenColor(tint, 0.23f));
    }
}
