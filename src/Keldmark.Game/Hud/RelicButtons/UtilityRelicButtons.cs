/*
 * Runs a column of nine relic buttons, where one slot number indexes the button, its label and its
 * visual alike. OnFirstFrame fills those arrays; OnFrame then advances the sticky bomb's aiming,
 * closes a picker that no longer applies and, at intervals, redraws the buttons. A press goes
 * through Activate, which uses the relic at once, toggles the aiming, or calls Exchange to open a
 * picker or commit a Pandora reset. Relic looks the slot's relic up anew each time, so a lost or
 * copied relic shows at the next refresh.
 */
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Relics;
using static Keldmark4.Hud.RelicButtonKit;

namespace Keldmark4.Hud;

/// <summary>The buttons of the relics that are used up by hand, with their relic picker and the sticky bomb's aiming.</summary>
public sealed partial class UtilityRelicButtons : Component
{
    /// <summary>
    /// The order matters: RefreshButton treats slots 0 to 3, up to JokerCopySlot, as the ones that
    /// vanish once their utilityUsed counter is set.
    /// </summary>
    const int ReassemblerSlot = 0;
    const int ResetSlot = 1;
    const int BlueprintCopySlot = 2;
    const int JokerCopySlot = 3;
    const int SheepSlot = 4;
    const int MoonlightSlot = 5;
    const int RecycleBinSlot = 6;
    const int GodTrialSlot = 7;
    const int StickyBombSlot = 8;
    const int SlotCount = 9;
    const int FirstOrder = 20;

    readonly UiButton[] buttons = new UiButton[SlotCount];
    readonly UiText[] labels = new UiText[SlotCount];
    readonly ActiveRelicButtonVisual[] visuals = new ActiveRelicButtonVisual[SlotCount];
    float nextRefresh;

    static RelicManager Owned => RelicManager.instance;

    /// <summary>
    /// Zero also stands for a missing TempDataManager, so a positive value proves that the manager
    /// is there.
    /// </summary>
    static int CloneWavesLeft => TempDataManager.instance.OrNull()?.cloneSheepWaves ?? 0;

    /// <summary>
    /// OnFrame consumes Escape to close the picker, which must happen before the pause key is read
    /// for one press not to do both.
    /// </summary>
    protected override int ExecutionOrder => HudOrder.BeforePauseKey;

    public void Activate(int slot)
    {
        // Checked again here because a button's Interactable is only as recent as the last timed
        // refresh.
        if (!Available)
            return;

        switch (slot)
        {
            case MoonlightSlot:
                MoonlightRewind.Use();
                break;
            case GodTrialSlot:
                Owned.UseGodTrial();
                break;
            case StickyBombSlot:
                ToggleStickyTargeting();
                break;
            // While clone waves are left the button merely reports them, so a press does nothing.
            // With none left this case does not match, and the sheep goes on to Exchange.
            case SheepSlot when CloneWavesLeft > 0:
                break;
            default:
                Exchange(slot);
                break;
        }
    }

    protected override void OnFirstFrame()
    {
        // The foreach gives each lambda its own slot. A for loop would share one variable, and
        // after it every button would call Activate(9).
        foreach (var slot in Enumerable.Range(0, SlotCount))
        {
            buttons[slot] = NewButton(Owner, "Utility relic " + slot, ButtonSize, Color.White, () => Activate(slot));
            labels[slot] = AddLabel(buttons[slot].Owner);
            visuals[slot] = JoinColumn(buttons[slot], labels[slot], FirstOrder + slot, Palette.Hud.UtilityRelicButtonsTint);
        }
    }

    protected override void OnFrame()
    {
        // Comes before the refresh timer's early return, as the pointer must be polled every frame
        // and not just when the buttons are redrawn.
        UpdateStickyTargeting();
        if (!Owned.Exists() || !GameManager.instance.Exists())
            return;

        var inRun = GameManager.RunInProgress;
        // The tests run left to right, so Escape is consumed only when a picker is open and its
        // relic is still owned during a run. Otherwise the key is left for others.
        if (picker is not null && (!inRun || !Owned.OwnsEffect(selectionOwner) || Keyboard.Consume(Key.Escape)))
            Close();
        if (Clock.UnscaledTime < nextRefresh)
            return;

        // Unscaled time keeps the refresh going while the game's own time is slowed or stopped.
        nextRefresh = Clock.UnscaledTime + RefreshSeconds;
        for (var slot = 0; slot < SlotCount; slot++)
            RefreshButton(slot, inRun ? Relic(slot) : null);
    }

    protected override void OnDisable()
    {
        // Without this the flag would outlive the disabling, and aiming would resume once the
        // component is enabled again.
        stickySelecting = false;
        Close();
    }

    static RelicInstance? Relic(int slot) => slot switch
    {
        ReassemblerSlot => Owned.GetModularRelic("reassembler"),
        ResetSlot => Owned.GetModularRelic("pandoraReset"),
        BlueprintCopySlot => IfExchanger(Owned.BlueprintRelic),
        JokerCopySlot => IfExchanger(Owned.CopiedRelic),
        SheepSlot => ClonedRelic() ?? UnusedSheep(),
        MoonlightSlot => Owned.GetEffectRelic("moonlightBox"),
        RecycleBinSlot => Owned.GetEffectRelic("recycleBin"),
        GodTrialSlot => Owned.GetEffectRelic("godTrial"),
        StickyBombSlot => Owned.GetEffectRelic("stickyBomb"),
        _ => null,
    };

    /// <summary>
    /// The copy slots serve only a Blueprint or joker that currently copies one of the two exchange
    /// relics. Any other copy, or none, gives null and hides the button.
    /// </summary>
    static RelicInstance? IfExchanger(RelicInstance? copy) =>
        copy?.Data.relicName is "reassembler" or "pandoraReset" ? copy : null;

    /// <summary>
    /// Finds the cloned relic by its asset name among the owned entries. TempDataManager can be
    /// read directly inside the query, since CloneWavesLeft is above zero only when it exists. A
    /// null result lets Relic try UnusedSheep instead.
    /// </summary>
    static RelicInstance? ClonedRelic() => CloneWavesLeft > 0
        ? Owned.GetModularRelic(Owned.OwnedEntries
            .Select(entry => entry.relicDataSO)
            .FirstOrDefault(relic => relic.Name == TempDataManager.instance.cloneSheepTargetAsset))
        : null;

    /// <summary>
    /// A sheep that has been used gives null, so its button disappears when the clone's waves are
    /// over.
    /// </summary>
    static RelicInstance? UnusedSheep() =>
        Owned.GetEffectRelic("cloneSheep") is { } sheep && sheep.GetCounter("sheepUsed") == 0 ? sheep : null;

    /// <summary>
    /// The default arm serves the reassembler and its copies, and it is also what IsUsable counts
    /// for a Pandora reset, although Exchange opens no picker for that one.
    /// </summary>
    static List<RelicDataSO> ChoicesOf(int slot, RelicInstance relic) => slot switch
    {
        RecycleBinSlot => Owned.RecycleBinChoices(),
        SheepSlot => Owned.SheepChoices(),
        _ => Owned.ReassemblerChoices(relic),
    };

    /// <summary>
    /// Arm order matters: a sheep with clone waves left must be refused before the last arm counts
    /// its choices. For the god trial, a missing TempDataManager makes the comparison null &lt;= 0,
    /// which is false, so the relic is not usable.
    /// </summary>
    static bool IsUsable(int slot, RelicInstance relic) => slot switch
    {
        SheepSlot when CloneWavesLeft > 0 => false,
        MoonlightSlot => MoonlightRewind.CanUse,
        GodTrialSlot => TempDataManager.instance.OrNull()?.godTrialRemaining <= 0 && relic.GetCounter("godUsed") == 0,
        StickyBombSlot => relic.GetTimer("stickyCooldown") <= 0,
        _ => ChoicesOf(slot, relic).Count > 0,
    };

    /// <summary>The whole seconds left of a time that is running, or else the text of a key.</summary>
    static string SecondsOr(float? seconds, string key) => seconds > 0 ? Calc.CeilToInt(seconds.Value) + "s" : L(key);

    static string HolderPrefix(int slot) => slot switch
    {
        BlueprintCopySlot => L("blueprint") + Separator,
        JokerCopySlot => L("copyJoker") + Separator,
        _ => "",
    };

    void Exchange(int slot)
    {
        if (Relic(slot) is not { } relic)
            return;

        // The relic is tested and not the slot, so a Blueprint or joker copying pandoraReset also
        // takes the reset path. The reset is planned and committed at once, and a refused commit
        // only shows a message.
        if (!relic.Is("pandoraReset"))
            OpenPicker(relic, ChoicesOf(slot, relic));
        else if (!Owned.CommitExchange(Owned.PlanPandoraReset(relic)))
            EventTextEffect.NewEventTextEffect().ShowText(L("relicExchangeUnavailable"));
    }

    void RefreshButton(int slot, RelicInstance? relic)
    {
        // Null covers both a relic that is not held and any slot outside a run, since OnFrame
        // passes null then.
        if (relic is null || (slot <= JokerCopySlot && relic.GetCounter("utilityUsed") != 0))
        {
            buttons[slot].Owner.SetActive(false);
            return;
        }

        // Usable is about the relic alone and chooses the caption; ready adds Available and
        // decides whether the button can be pressed.
        var usable = IsUsable(slot, relic);
        var ready = Available && usable;
        buttons[slot].Owner.SetActive(true);
        buttons[slot].Interactable = ready;
        labels[slot].Text = CaptionOf(slot, relic, usable);
        visuals[slot].Refresh(relic.Data.relicIcon, ready, 1);
    }

    /// <summary>A pause only dims a button: its caption must not call an unused relic spent.</summary>
    string CaptionOf(int slot, RelicInstance relic, bool usable) => slot switch
    {
        SheepSlot when CloneWavesLeft > 0 =>
            $"{L("cloneSheep")}{Separator}{NameOf(relic)}\n{L("cloneSheepRemaining", CloneWavesLeft)}",
        StickyBombSlot when stickySelecting => $"{L("stickyBomb")}\n{L("stickyBombTarget")}",
        StickyBombSlot => $"{L("stickyBomb")}\n{SecondsOr(relic.GetTimer("stickyCooldown"), "specialActivate")}",
        GodTrialSlot when !usable =>
            $"{L("godTrial")}\n{SecondsOr(TempDataManager.instance.OrNull()?.godTrialRemaining, "infinitySnapUsed")}",
        MoonlightSlot when !usable =>
            $"{L("moonlightBox")}\n{L(MoonlightRewind.Used ? "infinitySnapUsed" : "moonlightNoHistory")}",
        _ => Caption(HolderPrefix(slot) + NameOf(relic), L(usable ? "specialActivate" : "relicExchangeNoTarget")),
    };
}
