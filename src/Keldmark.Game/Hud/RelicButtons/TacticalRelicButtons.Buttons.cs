/*
 * Builds the tactical buttons and turns the counters and timers of their relics into captions,
 * pressability and fill. BuildButton runs once per slot, and RefreshButton runs each frame,
 * passing to ShowWaitingJoker or ShowAbility. ShowAbility takes its Status from AirdropStatus for
 * a beacon, which cools down in seconds, and from WaveStatus for the rest, which cool down in
 * waves. The joker's slot is a separate panel, with an icon and a badge the others lack.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Hud.RelicButtonKit;

namespace Keldmark4.Hud;

// Building the buttons, and what they say.
public sealed partial class TacticalRelicButtons
{
    const float DefaultCooldownSeconds = 20;
    const int DefaultCooldownWaves = 3;

    readonly UiButton[] buttons = new UiButton[SlotCount];
    readonly UiText[] labels = new UiText[SlotCount];
    readonly ActiveRelicButtonVisual[] visuals = new ActiveRelicButtonVisual[SlotCount];
    /// <summary>
    /// Both are set by ConfigureCopySlot, so BuildButton must have run for the joker's slot before
    /// that slot is refreshed.
    /// </summary>
    UiImage copiedIcon = null!;
    UiText copiedBadge = null!;

    static Status WaveStatus(RelicInstance relic)
    {
        // The counter holds the wave at which the relic is ready again, not a countdown: ready at
        // 12 in wave 10 leaves 2.
        var left = Math.Max(0, relic.GetCounter("tacticalReadyWave") - GameManager.instance.waveIndex);
        // The duration saved at activation comes first, so the bar is measured against the
        // cooldown that was really started. The config and then the default only fill in when none
        // was saved.
        var duration = relic.GetCounter("tacticalDuration") is > 0 and var waves
            ? waves
            : RelicTacticalEffect.Config(relic)?.cooldownWaves ?? DefaultCooldownWaves;
        // NoAbility comes up only for the joker's copy, since Relic returns null for a blueprint
        // copy without an ability. A running iron curtain shows its seconds left in place of the
        // waves.
        var line = Ability(relic) switch
        {
            NoAbility => Bilingual.Pick("复制效果 · 自动触发", "Copied effect · Automatic"),
            IronCurtain when relic.GetTimer("tacticalActive") is > 0 and var seconds => Countdown("tacticalSeconds", seconds),
            _ => left == 0 ? L("tacticalReady") : L("tacticalWaveCooldown", left),
        };
        // With 2 of 3 waves left, two thirds are still to run. The lower bound of 1 keeps a
        // duration of zero from dividing by zero.
        return new(left == 0 && Ability(relic) != NoAbility, line, (float)left / Math.Max(duration, 1));
    }

    /// <summary>
    /// Rounds up, so 0.2 seconds reads as 1 and zero is not shown while time remains.
    /// </summary>
    static string Countdown(string key, float seconds) => L(key, Calc.CeilToInt(seconds));

    Status AirdropStatus(int slot, RelicInstance relic)
    {
        var cooldown = relic.GetTimer("airCooldown");
        var fullCooldown = RelicTacticalEffect.Config(relic)?.cooldownSeconds ?? DefaultCooldownSeconds;
        // The order matters: a called airdrop has its delay and its cooldown running together, and
        // the impact countdown must be tested first to be seen.
        var line = IsAiming(slot) ? L("airdropSelectPosition")
            : IsPending(relic) ? Countdown("airdropImpactCountdown", relic.GetTimer("airDelay"))
            : cooldown > 0 ? Countdown("tacticalSeconds", cooldown)
            : L("tacticalReady");
        return new(CanCallAirdrop(relic), line, cooldown / MathF.Max(fullCooldown, ShortestAirdropSeconds));
    }

    /// <summary>
    /// The click handler captures this parameter, which is separate for each call, and not the
    /// caller's loop counter.
    /// </summary>
    void BuildButton(int slot)
    {
        // There are keys for the three owned slots only. Both copy slots get the common name, and
        // ConfigureCopySlot then renames the joker's.
        var name = slot < keys.Length ? keys[slot] : "Copied active relic";
        var button = buttons[slot] = NewButton(Owner, name, ButtonSize, new(0.07f, 0.16f, 0.22f, 0.95f), () => Activate(slot));
        var label = labels[slot] =
            button.Owner.AddChild("Status").Stretch(new Edges(6, 3, 6, 3)).AddText("", 19, new(0.75f, 0.92f, 1)).BestFit(13);
        if (slot != JokerCopySlot)
        {
            // Gives the orders 1, 2, 3 and 5, which stay apart from the 10 to 14 that
            // SpecialRelicButtons registers.
            visuals[slot] = JoinColumn(button, label, order: slot + 1, Palette.Hud.TacticalRelicSlots[slot]);
            return;
        }

        // Reads the label from the labels array, so it has to come after the assignment above.
        ConfigureCopySlot(button.Owner);
        visuals[slot] = button.Owner.Add<ActiveRelicButtonVisual>();
        visuals[slot].Build(button, label, Palette.Hud.TacticalRelicSlots[slot], copySlot: true);
    }

    /// <summary>Makes a button the panel in the lower left corner, which shows the copy as the upper of two cards.</summary>
    void ConfigureCopySlot(SceneObject rect)
    {
        rect.Name = "Copy Joker slot";
        rect.Pin(Anchor.BottomLeft).Place(24, 24, 300, 112);
        // The second card sits 6 to the right and 6 lower than the first, at (59, -1), almost
        // exactly behind the icon placed at (59, 0).
        for (var k = 0; k < 2; k++)
        {
            var card = rect.AddChild("Copy card outline " + k).Pin(Anchor.Left, Anchor.Center)
                .Place(53 + 6 * k, 5 - 6 * k, 68, 72);
            card.AddImage(new(0.18f, 0.10f, 0.29f));
            card.Add(new UiShadow { IsOutline = true, Color = new(0.73f, 0.46f, 1), Offset = new(1.5f, -1.5f) });
        }

        copiedIcon = rect.AddChild("Copied relic icon").Pin(Anchor.Left, Anchor.Center).Place(59, 0, 58, 58).AddIcon(null);
        var badge = rect.AddChild("Copy badge").Pin(Anchor.BottomLeft).Place(18, 8, 80, 25);
        badge.AddImage(new(0.55f, 0.25f, 0.82f));
        copiedBadge = badge.AddChild("Copy badge label").Stretch().AddText("", 17, Color.White, bold: true);

        var caption = labels[JokerCopySlot];
        // The upper card is 68 wide around 59 and ends at 93, so a caption starting at 111 stays
        // clear of it.
        caption.Owner.SetOffsets(new(111, 10), new(-12, -10));
        caption.Alignment = Anchor.Left;
        caption.Color = new(0.92f, 0.84f, 1);
    }

    void RefreshButton(int slot, bool shown)
    {
        var relic = Relic(slot);
        // In the joker's slot the holder is the joker itself, so the panel stays visible while
        // there is nothing copied yet. In the other slots holder and relic are the same.
        var holder = slot == JokerCopySlot ? RelicManager.instance.OrNull()?.GetModularRelic("copyJoker") : relic;
        buttons[slot].Owner.SetActive(shown && holder is not null);
        if (!shown || holder is null)
            return;

        if (slot == JokerCopySlot)
        {
            copiedBadge.Text = Bilingual.Pick("复制", "COPY");
            copiedIcon.Sprite = (relic ?? holder).Data.relicIcon;
        }

        if (relic is null)
            ShowWaitingJoker(holder);
        else
            ShowAbility(slot, relic);
    }

    void ShowWaitingJoker(RelicInstance joker)
    {
        labels[JokerCopySlot].Text = L("copyJoker") + "\n" + Bilingual.Pick("等待下波复制", "Copies next wave");
        buttons[JokerCopySlot].Interactable = false;
        visuals[JokerCopySlot].Refresh(joker.Data.relicIcon, false, 0);
    }

    void ShowAbility(int slot, RelicInstance relic)
    {
        var status = Ability(relic) == AirdropBeacon ? AirdropStatus(slot, relic) : WaveStatus(relic);
        var usable = RelicTacticalEffect.Combat && status.Ready;
        var heading = (slot == BlueprintCopySlot ? L("blueprint") + Separator : "") + NameOf(relic);
        buttons[slot].Interactable = usable;
        // While a slot is being aimed its button stays usable, since a second press stops the
        // aiming, but the caption has to ask for a position instead of inviting a press.
        labels[slot].Text = usable && !IsAiming(slot)
            ? Caption(heading, Bilingual.Pick("点击释放", "ACTIVATE"))
            : heading + "\n" + status.Line;
        // The visual takes the finished share, so Spent is turned round: 0.25 still to run gives
        // 0.75.
        visuals[slot].Refresh(relic.Data.relicIcon, usable, 1 - status.Spent);
    }

    /// <param name="Spent">The share of the cooldown that is still to run.</param>
    readonly record struct Status(bool Ready, string Line, float Spent);
}
