/*
 * Handles the airdrop from aiming to the stored call. Activate starts or stops aiming through
 * ToggleTargeting, and UpdateAirdrop then checks each frame for a cancel or a confirming click.
 * CallAirdrop writes target, damage, delay and cooldown into the beacon's timers and counters,
 * from which the curtains and captions are later read. One aiming state serves all slots, so only
 * one beacon can be aimed at a time.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

// Aiming the airdrop and calling it in.
public sealed partial class TacticalRelicButtons
{
    const float ShortestAirdropSeconds = 0.01f;

    bool selecting;
    int selectingIndex;
    int selectionFrame;

    static bool IsPending(RelicInstance beacon) => beacon.GetCounter("airPending") != 0;

    /// <summary>
    /// The pending test is separate from the cooldown because a delay can outlast it; a second call
    /// would then overwrite the stored target of the first.
    /// </summary>
    static bool CanCallAirdrop(RelicInstance beacon) =>
        beacon.GetTimer("airCooldown") <= 0 && !IsPending(beacon) && RelicExpansionEffect.StrongestWeapon().Exists();

    static Vector2 StoredTarget(RelicInstance beacon) => new(beacon.GetTimer("airX"), beacon.GetTimer("airY"));

    static void CallAirdrop(RelicInstance beacon, Vector2 target)
    {
        if (RelicTacticalEffect.Config(beacon) is not { } config || RelicExpansionEffect.StrongestWeapon() is not { } weapon)
            return;

        beacon.SetTimer("airX", target.X);
        beacon.SetTimer("airY", target.Y);
        // The damage is fixed at the moment of the call: an attack of 50 and a relic value of 3
        // store 150. A negative factor counts as 0.
        beacon.SetTimer("airDamage", MathF.Max(weapon.attackDamage, 0) * MathF.Max(beacon.SingleValue, 0));
        beacon.SetTimer("airDelay", MathF.Max(config.delay, ShortestAirdropSeconds));
        beacon.SetCounter("airPending", 1);
        beacon.SetTimer("airCooldown", MathF.Max(config.cooldownSeconds, 0));
        RelicDisplayPanel.NotifyTriggered(beacon);
    }

    bool IsAiming(int slot) => selecting && selectingIndex == slot;

    /// <summary>
    /// Pressing the slot being aimed stops the aiming, while pressing another slot moves it there.
    /// </summary>
    void ToggleTargeting(int slot)
    {
        selecting = !IsAiming(slot);
        selectingIndex = slot;
        selectionFrame = Clock.Frame;
    }

    void UpdateAirdrop(bool shown)
    {
        var beacon = Relic(selecting ? selectingIndex : AirdropBeacon);
        // Ability gives NoAbility for null, so losing the beacon, or a copy turning into another
        // relic, ends the aiming too. A cancel is tested before a confirm and wins if both come in
        // one frame.
        if (selecting && (Ability(beacon) != AirdropBeacon || AimPointer.Cancels()))
            selecting = false;
        if (selecting && beacon is not null && AimPointer.Confirms(selectionFrame))
        {
            CallAirdrop(beacon, AimPointer.WorldPoint);
            selecting = false;
        }

        // A pending drop takes precedence over the pointer, so the curtain settles on the stored
        // target in the same frame as the confirming click.
        Vector2? target = shown && beacon is not null && IsPending(beacon) ? StoredTarget(beacon)
            : selecting ? AimPointer.WorldPoint
            : null;
        var config = RelicTacticalEffect.Config(beacon);
        ShowCurtain(ref targetRing, target is not null && config is not null, target ?? default, config?.radius ?? 1,
            Palette.Hud.TacticalRelicButtonsTarget);
    }

    void UpdateCopiedCurtain(bool shown)
    {
        var copy = Relic(JokerCopySlot);
        // Uses its own marker, so the owned beacon's curtain and the copied one can be seen
        // together.
        Vector2? target = shown && copy is not null && Ability(copy) == AirdropBeacon && IsPending(copy)
            ? StoredTarget(copy)
            : null;
        var radius = RelicTacticalEffect.Config(copy)?.radius ?? 1;
        ShowCurtain(ref copiedTargetRing, target is not null, target ?? default, radius, Palette.Hud.CopiedTarget);
    }
}
