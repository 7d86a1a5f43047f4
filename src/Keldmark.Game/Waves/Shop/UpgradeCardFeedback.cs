/*
 * Moves a shop card and marks what a purchase has improved. Enter plays the entrance, Denied
 * shakes the icon, and Success ends any motion under way before it plays the flourish. The
 * entrance and purchase sequences are kept so that they can be stopped, and entering tells Success
 * whether the card is still away from its place. The rising label and the pulses live on the game
 * canvas and destroy themselves. All motion is in unscaled time, so it also runs while the game is
 * paused.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;

namespace Keldmark4.Waves;

/// <summary>The motion of a shop card: its entrance, the shake of a refusal and the flourish of a purchase.</summary>
public sealed class UpgradeCardFeedback : Component
{
    const float StaggerSeconds = 0.025f;
    /// <summary>
    /// Caps the wait at 5 * 0.025 = 0.125 seconds, so that the cards of a long list do not come in
    /// late.
    /// </summary>
    const int MostStaggerSteps = 5;
    const int MostRobotPulses = 6;
    const float PulseSeconds = 0.45f;

    Sequence? entrance;
    Sequence? purchase;
    UiGroup? group;
    /// <summary>
    /// Written by Enter, and meaningful while entering is true.
    /// </summary>
    Vector2 restingPosition;
    bool entering;
    SceneObject? shine;

    public static UpgradeCardFeedback For(UpgradeDataContainer card) => card.Owner.GetOrAdd<UpgradeCardFeedback>();

    /// <summary>Slides the card in from the left (-1) or the right (1). It cannot be pressed until it has arrived.</summary>
    public void Enter(int index, int direction)
    {
        entrance?.Kill();
        Owner.KillTweens();
        group = Owner.GetOrAdd<UiGroup>();
        // The position at this moment becomes the target, so the card must be laid out before
        // Enter is called.
        restingPosition = Owner.LocalPosition;
        entering = true;
        group.Alpha = 0;
        // Lets presses through until Arrive turns them on again.
        group.BlocksPointer = false;
        Owner.LocalPosition = restingPosition + new Vector2(28 * direction, -10);
        Owner.SetScale(0.95f);

        entrance = new Sequence()
            .AppendInterval(StaggerSeconds * Math.Min(index, MostStaggerSteps))
            .Append(Owner.TweenLocalPosition(restingPosition, 0.2f).Eased(Ease.OutCubic))
            .Join(Owner.TweenScale(1, 0.2f).Eased(Ease.OutCubic))
            .Join(group.TweenAlpha(1, 0.15f))
            .Unscaled().BoundTo(Owner).OnComplete(Arrive);
    }

    public void Denied(UpgradeDataContainer card)
    {
        if (card.iconImage.OrNull()?.Owner is not { } icon)
            return;

        icon.KillTweens();
        // A shake cut short can leave the icon tilted, and the next one would start from that
        // angle.
        icon.LocalAngle = 0;
        icon.PunchRotation(9, 0.18f, 5, 0.4f).Unscaled();
    }

    public void Success(UpgradeDataContainer card, int levelBefore, WeaponType type)
    {
        // A purchase during the entrance jumps to the end of the slide. Otherwise the position is
        // left alone, as the stored one may be unset or out of date.
        if (entering)
            Owner.LocalPosition = restingPosition;

        // The order matters. Stopping the entrance means Arrive has to be called by hand to make
        // the card opaque and pressable, and Flash comes last because StopMotion would destroy its
        // new sheen.
        StopMotion();
        Arrive();
        Owner.SetScale(1);
        Flash();

        // Lines without a level limit, whose level a purchase does not raise, show a word in place
        // of the two levels and punch no pip.
        var levelRose = card.currentLevel > levelBefore;
        if (levelRose)
            PunchNewestPip(card);

        var word = LocalizationManager.Instance.Get(card.IsRepair ? "repair" : "upgrade");
        FloatLabel(card, levelRose ? $"Lv {levelBefore} → {card.currentLevel}" : "↑ " + word);
        foreach (var target in UpgradedObjects(type))
            Pulse(target.Position);
    }

    protected override void OnDisable() => StopMotion();

    static void PunchNewestPip(UpgradeDataContainer card)
    {
        var pips = card.levelPointList;
        if (pips.Count == 0)
            return;

        // Level 3 is the pip at index 2. The clamp keeps the index inside the list.
        var pip = pips[Calc.Clamp(card.currentLevel, 1, pips.Count) - 1].Owner;
        pip.KillTweens();
        pip.SetScale(1);
        pip.PunchScale(new(0.65f), 0.35f, 4, 0.5f).Unscaled();
    }

    /// <summary>
    /// Chooses what pulses in the battle: up to six robots for mining, the base for its own branch,
    /// and otherwise the weapons of the bought type.
    /// </summary>
    static IEnumerable<Component> UpgradedObjects(WeaponType type) => type switch
    {
        WeaponType.Mining => RobotManager.instance.robotList.Take(MostRobotPulses).Where(robot => robot.Exists()),
        WeaponType.Base => TheBase.instance.Exists() ? [TheBase.instance] : [],
        _ => WeaponManager.instance.weaponsList.Where(weapon => weapon.Exists() && weapon.currentWeaponType == type),
    };

    // The label and the pulses belong to the battle canvas, so they finish even if the shop is closed at once.
    static void FloatLabel(UpgradeDataContainer card, string text)
    {
        if (!GameCanvas.instance.Exists())
            return;

        // It rises across the card's own text, so it needs a plate to stay readable.
        var label = GameCanvas.instance.Owner.AddChild("Report theme upgrade result").Place(0, 0, 180, 46);
        label.AddImage(ReportUITheme.Inset, Content.Art("ui/roundedBox"));
        label.AddChild("Upgrade result").Place(0, 0, 260, 54).AddText(
            text, 27, Palette.Waves.UpgradeCardFeedbackAccent, bold: true);
        label.Position = card.Position;
        label.TweenLocalPosition(label.LocalPosition + new Vector2(0, 95), 0.6f).Eased(Ease.OutCubic).Unscaled();
        // The fade waits 0.38 seconds and lasts 0.22, so it ends with the 0.6 second rise, and
        // then removes the label.
        label.Add(new UiGroup { BlocksPointer = false }).TweenAlpha(0, 0.22f).Delayed(0.38f).Unscaled().OnComplete(label.Destroy);
    }

    static void Pulse(Vector2 worldPosition)
    {
        if (!GameCanvas.instance.Exists() || !Camera.Main.Exists())
            return;

        var pulse = GameCanvas.instance.Owner.AddChild("Upgrade target pulse").Place(0, 0, 90, 90);
        // The target stands in the world and the pulse on the canvas, so its position is converted
        // once and does not follow a moving target.
        pulse.Position = Camera.Main.WorldToScreen(worldPosition);
        pulse.SetScale(0.55f);
        pulse.TweenScale(1.45f, PulseSeconds).Eased(Ease.OutCubic).Unscaled();
        RelicRarityOutline.Create(pulse, Palette.Waves.UpgradeCardFeedbackAccent).TweenAlpha(0, PulseSeconds).Unscaled()
            .OnComplete(pulse.Destroy);
    }

    /// <summary>
    /// Ends the entrance, whether the slide finished or Success cut it short. A card that was not
    /// given an entrance has no group to restore.
    /// </summary>
    void Arrive()
    {
        entering = false;
        if (!group.Exists())
            return;

        group.Alpha = 1;
        group.BlocksPointer = true;
    }

    void Flash()
    {
        shine = Owner.AddOverlay("Upgrade sheen");
        var sheen = shine.AddImage(Palette.Waves.UpgradeCardFeedbackAccent.WithAlpha(0.24f));
        purchase = new Sequence()
            .Append(Owner.TweenScale(1.065f, 0.08f).Eased(Ease.OutCubic))
            .Append(Owner.TweenScale(1, 0.23f).Eased(Ease.OutBack))
            .Join(sheen.TweenAlpha(0, 0.23f))
            .Unscaled().BoundTo(Owner).OnComplete(shine.Destroy);
    }

    /// <summary>
    /// Destroys the sheen by hand, since a stopped purchase sequence does not reach the step that
    /// would.
    /// </summary>
    void StopMotion()
    {
        entrance?.Kill();
        purchase?.Kill();
        Owner.KillTweens();
        shine.OrNull()?.Destroy();
    }
}
