/*
 * Assigns five slots to relics, three owned and two copies, and acts by the ability of whichever
 * relic a slot holds at that moment. Activate checks that the ability is ready, then starts
 * aiming, raises the curtain or lifts walkers. OnFrame redraws buttons, base visuals and markers
 * from the relics' stored state, so a press needs no redraw of its own. Aiming is the one step
 * kept in this component, and it is dropped when combat ends or the component is disabled.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

/// <summary>
/// The buttons of the iron curtain, the airdrop beacon and the gravity switch, and the copy joker's panel.
/// A press only writes counters and timers of the relic; <see cref="RelicTacticalEffect"/> runs them down and acts on them.
/// </summary>
public sealed partial class TacticalRelicButtons : Component
{
    // An ability's index is also the slot of the owned relic that has it.
    const int NoAbility = -1;
    const int IronCurtain = 0;
    const int AirdropBeacon = 1;
    const int GravitySwitch = 2;
    const int JokerCopySlot = 3;
    const int BlueprintCopySlot = 4;
    const int SlotCount = 5;
    /// <summary>
    /// Keeps an iron curtain with a value of zero or less above zero at the start, since Protects
    /// counts only a positive timer as active.
    /// </summary>
    const float ShortestCurtainSeconds = 0.1f;

    /// <summary>
    /// The order must match the ability constants, because Ability returns the position found here
    /// and Relic uses the slot as an index into it.
    /// </summary>
    static readonly string[] keys = ["ironCurtain", "airdropBeacon", "gravitySwitch"];

    protected override int ExecutionOrder => HudOrder.BeforePauseKey;

    /// <summary>
    /// A blueprint copy without a tactical ability gives null and so hides its button, while the
    /// joker's copy is returned whatever it is, because its panel shows every copy.
    /// </summary>
    public static RelicInstance? Relic(int slot) => RelicManager.instance.OrNull() is not { } owned ? null : slot switch
    {
        JokerCopySlot => owned.CopiedRelic,
        BlueprintCopySlot => Ability(owned.BlueprintRelic) == NoAbility ? null : owned.BlueprintRelic,
        _ => owned.GetModularRelic(keys[slot]),
    };

    /// <summary>
    /// A null relic or an unlisted name is not found, and IndexOf then returns -1, which is
    /// NoAbility.
    /// </summary>
    public static int Ability(RelicInstance? relic) => Array.IndexOf(keys, relic?.Data.relicName);

    public void Activate(int slot)
    {
        if (!RelicTacticalEffect.Combat || Relic(slot) is not { } relic || RelicTacticalEffect.Config(relic) is not { } config)
            return;

        var wave = GameManager.instance.waveIndex;
        var waveReady = RelicTacticalEffect.WaveReady(relic, wave);
        switch (Ability(relic))
        {
            // Only starts or stops the aiming. The airdrop's cooldown begins in CallAirdrop, once
            // a target is confirmed, so a cancelled aim costs nothing.
            case AirdropBeacon when CanCallAirdrop(relic):
                ToggleTargeting(slot);
                break;
            case IronCurtain when waveReady:
                relic.SetTimer("tacticalActive", MathF.Max(relic.SingleValue, ShortestCurtainSeconds));
                StartCooldown(relic, config, wave);
                break;
            case GravitySwitch when waveReady:
                // With no walker in reach the cooldown is not started, so the press is not wasted.
                if (LiftWalkers(config.radius, relic.SingleValue))
                    StartCooldown(relic, config, wave);
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        for (var slot = 0; slot < SlotCount; slot++)
            BuildButton(slot);
    }

    protected override void OnFrame()
    {
        // The buttons exist only after OnFirstFrame, and the refresh below would fail without
        // them.
        if (!buttons[0].Exists())
            return;

        var shown = GameManager.RunInProgress;
        BaseRelicVisual.Refresh(shown);
        // Comes before the buttons are refreshed, so that no caption still asks for a position
        // after combat has ended.
        selecting &= RelicTacticalEffect.Combat;
        for (var slot = 0; slot < SlotCount; slot++)
            RefreshButton(slot, shown);

        IronCurtainBaseVisual.SetActive(
            shown && (Protects(IronCurtain) || Protects(JokerCopySlot) || Protects(BlueprintCopySlot)));
        UpdateCrowbarRing(shown);
        // Runs after the buttons, so a target confirmed in this frame shows in the caption from
        // the next one.
        UpdateAirdrop(shown);
        UpdateCopiedCurtain(shown);
    }

    /// <summary>
    /// No OnFrame follows while the component is disabled, so everything it shows outside its own
    /// buttons must be switched off here.
    /// </summary>
    protected override void OnDisable()
    {
        selecting = false;
        BaseRelicVisual.Refresh(false);
        IronCurtainBaseVisual.SetActive(false);
        foreach (var marker in Markers)
            marker.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var marker in Markers)
            marker.Destroy();
    }

    static bool Protects(int slot) =>
        Relic(slot) is { } relic && Ability(relic) == IronCurtain && relic.GetTimer("tacticalActive") > 0;

    /// <summary>False when there was nothing to lift.</summary>
    static bool LiftWalkers(float radius, float seconds)
    {
        if (!MonsterManager.instance.Exists() || !TheBase.instance.Exists())
            return false;

        var center = TheBase.instance.Position;
        // Takes only living walkers that stand on the ground; one already in the air is not lifted
        // again. OrNull drops destroyed entries from the list.
        var walkers = MonsterManager.instance.GetMonstersInCircle(center, radius)
            .FindAll(monster => monster.OrNull() is { dead: false, thisMonsterType: Monster.MonsterType.Walker, onGround: true });
        if (walkers.Count == 0)
            return false;

        foreach (var walker in walkers)
            RelicLevitation.Apply(walker, seconds);
        DamageRangeDisplayer.NewDamageRangeDisplayer(center).ShowBaseCircle(radius);
        return true;
    }

    static void StartCooldown(RelicInstance relic, RelicTacticalEffect config, int wave)
    {
        var waves = RelicWaveCooldown.ForNewActivation(config.cooldownWaves);
        relic.SetCounter("tacticalDuration", waves);
        // Stores the wave at which the relic is ready: 3 waves started in wave 10 give 13. The
        // duration is stored as well, so WaveStatus can work out the share still to run.
        relic.SetCounter("tacticalReadyWave", wave + waves);
        RelicDisplayPanel.NotifyTriggered(relic);
        AudioManager.instance.OrNull()?.PlayClip("click3");
    }
}
