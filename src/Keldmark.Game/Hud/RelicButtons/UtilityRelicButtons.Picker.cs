/*
 * Runs one picker for three relics: the recycle bin, the clone sheep and the reassembler.
 * OpenPicker takes the relic that asked and the relics on offer, and the asking relic's name then
 * selects both the title and the action in UseOn. A successful choice closes the picker, and a
 * refused one redraws the page with a notice. IsOpen records that the picker holds the game
 * paused, and Close releases it.
 */
using Keldmark4.Core;
using Keldmark4.Relics;
using static Keldmark4.Hud.RelicButtonKit;

namespace Keldmark4.Hud;

// Choosing the relic to reassemble, to clone or to destroy.
public sealed partial class UtilityRelicButtons
{
    static readonly RelicPickerStyle PickerStyle = new()
    {
        Name = "Reassembler selection",
        Backdrop = new(0.015f, 0.035f, 0.025f, 0.98f),
        ButtonFill = new(0.09f, 0.24f, 0.20f),
        ButtonMargin = new(8, 4),
        TitleBottom = 0.88f,
        RowPitch = 0.11f,
        FooterTop = 0.12f,
        IconName = "Icon",
        ButtonName = _ => "Choice",
        RowName = _ => "Choice",
    };

    RelicPickerPage? picker;
    RelicInstance? selectionOwner;
    List<RelicDataSO> choices = [];
    int page;
    /// <summary>
    /// Stays in place when the page turns; OpenPicker clears it for the next use.
    /// </summary>
    string notice = "";

    /// <summary>The picker is open, and holds the game paused.</summary>
    public static bool IsOpen { get; private set; }

    string TitleKey => selectionOwner?.Data.relicName switch
    {
        "recycleBin" => "recycleBinChoose",
        "cloneSheep" => "cloneSheepChoose",
        _ => "reassemblerChoose",
    };

    public void Close()
    {
        picker?.Destroy();
        (picker, selectionOwner) = (null, null);
        // A call with no picker open must not resume a game paused for another reason.
        if (!IsOpen)
            return;

        IsOpen = false;
        ResumeIfPlaying();
    }

    [BeforeFirstScene]
    static void ResetStatics() => IsOpen = false;

    void OpenPicker(RelicInstance owner, List<RelicDataSO> offered)
    {
        // With nothing on offer the game is not paused and the former state is left alone.
        if (offered.Count == 0)
            return;

        (selectionOwner, choices, notice) = (owner, offered, "");
        IsOpen = true;
        GameManager.instance.GamePause();
        ShowPage(0);
    }

    void ShowPage(int index)
    {
        page = index;
        picker?.Destroy();
        // TitleKey reads selectionOwner, so the owner must be set before the first page is shown.
        picker = new(Owner, PickerStyle, L(TitleKey));
        picker.AddRows(choices, page, Choose);
        picker.AddNotice(notice);
        picker.AddFooter(page, choices.Count, ShowPage, Close);
    }

    void Choose(RelicDataSO relic)
    {
        if (UseOn(relic))
        {
            Close();
            return;
        }

        notice = L("relicExchangeUnavailable");
        // A page cannot change its notice once built, so the same page is built again.
        ShowPage(page);
    }

    /// <summary>
    /// Whatever is neither bin nor sheep is handled as a reassembler. Its exchange is planned with
    /// a new random number at each attempt and then committed, and the result tells Choose whether
    /// to close.
    /// </summary>
    bool UseOn(RelicDataSO relic) => selectionOwner?.Data.relicName switch
    {
        "recycleBin" => Owned.UseRecycleBin(relic),
        "cloneSheep" => Owned.UseCloneSheep(relic),
        _ => Owned.CommitExchange(Owned.PlanReassembly(selectionOwner, relic, Rng.Value)),
    };
}
