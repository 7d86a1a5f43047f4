/*
 * Runs five buttons: the owned blueprint, Pandora box and nuclear bomb, and two for a bomb or box
 * held as a copy by the blueprint or the joker. OnFirstFrame builds them, OnFrame refreshes them
 * at intervals, and a click goes through Activate to the picker, RelicManager or
 * RelicSpecialEffect. Opening the picker sets IsChoosing and pauses the game, and ClosePicker
 * undoes both. The slot number ties together the key, button, label and visual of one entry.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Hud.RelicButtonKit;

namespace Keldmark4.Hud;

/// <summary>The buttons of the blueprint, the Pandora box and the nuclear bomb, and the blueprint's picker.</summary>
public sealed class SpecialRelicButtons : Component
{
    /// <summary>
    /// Slots below BlueprintCopySlot are looked up by key and those from it upwards hold copies.
    /// Relic and RefreshButton compare against that border, so a new owned relic must go below it.
    /// </summary>
    const int BlueprintSlot = 0;
    const int PandoraSlot = 1;
    const int NukeSlot = 2;
    const int BlueprintCopySlot = 3;
    const int JokerCopySlot = 4;
    const int SlotCount = 5;
    const int FirstOrder = 10;
    const int DefaultNukeWaves = 7;

    /// <summary>
    /// For the two copy slots the key only names the button and starts its heading; the relic
    /// itself comes from Relic.
    /// </summary>
    static readonly string[] keys = ["blueprint", "pandoraBox", "nuclearBomb", "blueprint", "copyJoker"];

    /// <summary>
    /// RowName is a delegate, so its localised texts are read when a row is built, not when this
    /// type is initialised.
    /// </summary>
    static readonly RelicPickerStyle PickerStyle = new()
    {
        Name = "Blueprint relic selection",
        Backdrop = new(0.015f, 0.025f, 0.045f, 0.98f),
        ButtonFill = new(0.12f, 0.21f, 0.30f),
        ButtonMargin = new(10, 5),
        TitleBottom = 0.87f,
        RowPitch = 0.115f,
        FooterTop = 0.13f,
        IconName = "Relic icon",
        ButtonName = caption => caption,
        RowName = relic => Caption(L(relic.relicName), L(relic.relicName + "Desc")),
    };

    readonly UiButton[] buttons = new UiButton[SlotCount];
    readonly UiText[] labels = new UiText[SlotCount];
    readonly ActiveRelicButtonVisual[] visuals = new ActiveRelicButtonVisual[SlotCount];
    RelicPickerPage? picker;
    List<RelicDataSO> choices = [];
    int page;
    float nextRefresh;

    /// <summary>The blueprint's picker is open, and holds the game paused.</summary>
    public static bool IsChoosing { get; set; }

    static RelicManager Owned => RelicManager.instance;

    /// <summary>
    /// Lets OnFrame consume Escape for the picker before the pause key is handled.
    /// </summary>
    protected override int ExecutionOrder => HudOrder.BeforePauseKey;

    /// <summary>
    /// The buttons can be up to RefreshSeconds behind the game, so the state is checked again at
    /// the click. A bomb or copy that has gone by then makes the click do nothing.
    /// </summary>
    public void Activate(int slot)
    {
        if (!Available)
            return;

        if (slot == BlueprintSlot)
            OpenPicker();
        else if (slot == PandoraSlot)
            Owned.UsePandora();
        else if (Relic(slot) is { } relic)
            Use(relic);
    }

    public void ClosePicker()
    {
        picker?.Destroy();
        picker = null;
        // OnDisable also calls this with no picker open. Without the check it would resume a game
        // that something else had paused.
        if (!IsChoosing)
            return;

        IsChoosing = false;
        ResumeIfPlaying();
    }

    protected override void OnFirstFrame()
    {
        // Each pass of a foreach has its own slot variable, so every click handler keeps its own
        // number. The counter of a for loop would be shared, and all handlers would see its final
        // value.
        foreach (var (slot, key) in keys.Index())
        {
            buttons[slot] = NewButton(Owner, key + " ability", ButtonSize, Color.White, () => Activate(slot));
            labels[slot] = AddLabel(buttons[slot].Owner);
            visuals[slot] = JoinColumn(buttons[slot], labels[slot], FirstOrder + slot,
                slot == NukeSlot ? Palette.Hud.NukeTint : Palette.Hud.SpecialRelicButtonsTint);
        }
    }

    protected override void OnFrame()
    {
        if (!Owned.Exists() || !GameManager.instance.Exists())
            return;

        var inRun = GameManager.RunInProgress;
        // Stands before the refresh throttle so that a key press is not missed. Escape is tested
        // last and only while the picker is open; otherwise it stays unconsumed for others.
        if (picker is not null && (!inRun || Owned.GetRelicCount("blueprint") == 0 || Keyboard.Consume(Key.Escape)))
            ClosePicker();
        // Unscaled time keeps the refresh running while the picker holds the game paused.
        if (Clock.UnscaledTime < nextRefresh)
            return;

        nextRefresh = Clock.UnscaledTime + RefreshSeconds;
        for (var slot = 0; slot < SlotCount; slot++)
            RefreshButton(slot, inRun ? Relic(slot) : null);
    }

    protected override void OnDisable() => ClosePicker();

    [BeforeFirstScene]
    static void ResetStatics() => IsChoosing = false;

    static RelicInstance? Relic(int slot)
    {
        if (slot < BlueprintCopySlot)
            return Owned.GetModularRelic(keys[slot]);

        var copy = slot == JokerCopySlot ? Owned.CopiedRelic : Owned.BlueprintRelic;
        // A copy of another relic, such as a crowbar, gives null, which hides the slot.
        // RefreshButton and Use rely on this filter: they treat whatever is not a Pandora box as
        // the bomb.
        return copy?.Data.relicName is "nuclearBomb" or "pandoraBox" ? copy : null;
    }

    static void Use(RelicInstance relic)
    {
        if (relic.Is("pandoraBox"))
            Owned.UsePandora(relic);
        else
            RelicSpecialEffect.LaunchNuke(relic);
    }

    /// <summary>
    /// Usable only with a selection left and something to choose, the same two conditions
    /// OpenPicker tests. Once the selections are spent, the line names the copied relic, if there
    /// is one.
    /// </summary>
    static Status BlueprintStatus()
    {
        var selections = Owned.BlueprintSelectionsRemaining;
        if (selections <= 0)
            return new(false, Owned.BlueprintRelic is { } copy ? NameOf(copy) : L("blueprintNoTarget"));

        return Owned.BlueprintChoices().Count == 0
            ? new(false, L("blueprintNoTarget"))
            : new(true, L("specialActivate") + Separator + selections);
    }

    static Status PandoraStatus(RelicInstance box) =>
        Owned.CanUsePandora(box)
            ? new(box.GetCounter("pandoraUsed") == 0, L("specialActivate"))
            : new(false, L("pandoraNoReward"));

    static Status NukeStatus(RelicInstance bomb)
    {
        var remaining = bomb.GetCounter("nukeRemaining");
        // No waves left to wait: the bomb still needs combat and an existing weapon before it can
        // be pressed.
        if (remaining <= 0)
            return new(RelicTacticalEffect.Combat && RelicExpansionEffect.StrongestWeapon().Exists(), L("specialActivate"));

        // A duration below 1 falls back to the default, which also prevents a division by zero.
        // With 2 of 7 waves remaining, the completion is 1 - 2/7, about 0.71.
        var duration = bomb.GetCounter("nukeDuration") is >= 1 and var waves ? waves : DefaultNukeWaves;
        return new(false, L("nukeCooldown", remaining), 1 - (float)remaining / duration);
    }

    void RefreshButton(int slot, RelicInstance? relic)
    {
        buttons[slot].Owner.SetActive(relic is not null);
        if (relic is null)
            return;

        // Apart from the blueprint's own slot, the relic's name decides, not the slot, so a copied
        // box or bomb shows the same status as an owned one.
        var status = slot == BlueprintSlot
            ? BlueprintStatus()
            : relic.Is("pandoraBox")
            ? PandoraStatus(relic)
            : NukeStatus(relic);
        var copied = slot >= BlueprintCopySlot ? Separator + NameOf(relic) : "";
        buttons[slot].Interactable = Available && status.Usable;
        labels[slot].Text = Caption(L(keys[slot]) + copied, status.SubLine);
        visuals[slot].Refresh(relic.Data.relicIcon, buttons[slot].Interactable, status.Completion);
    }

    void OpenPicker()
    {
        choices = Owned.BlueprintChoices();
        // Returns before the game is paused, since an empty picker would leave the player nothing
        // to choose.
        if (Owned.BlueprintSelectionsRemaining <= 0 || choices.Count == 0)
            return;

        IsChoosing = true;
        GameManager.instance.GamePause();
        ShowPage(0);
    }

    /// <summary>
    /// Also serves as the footer's callback. Paging reuses the list fetched by OpenPicker, so the
    /// relics keep their places while the picker is open.
    /// </summary>
    void ShowPage(int index)
    {
        page = index;
        picker?.Destroy();
        picker = new(Owner, PickerStyle, L("blueprintChoose"));
        picker.AddRows(choices, page, Choose);
        picker.AddFooter(page, choices.Count, ShowPage, ClosePicker);
    }

    void Choose(RelicDataSO relic)
    {
        // A refused choice leaves the picker open and the game paused, so another relic can be
        // tried.
        if (Owned.UseBlueprint(relic))
            ClosePicker();
    }

    /// <summary>
    /// Completion defaults to 1, a full bar, for states that have no cooldown to show.
    /// </summary>
    readonly record struct Status(bool Usable, string SubLine, float Completion = 1);
}
