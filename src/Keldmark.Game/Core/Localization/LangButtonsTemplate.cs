/*
 * Lays out one button for each language in a grid and wires it to a LangButtons component, either
 * inside a titled page or straight in a given area. Both ways go through AddButtons, which fills
 * the component's fields. The colours and ticks set here are only a start; LangButtons.ShowPanel
 * corrects them when it is enabled.
 */
using Keldmark4.Settings;

namespace Keldmark4.Core;

/// <summary>Builds the language buttons, bare or as a page of the title screen.</summary>
public static class LangButtonsTemplate
{
    /// <summary>
    /// Columns × Rows must cover all Lang values. A thirteenth would get row 3 - 12 / 3 = -1, below
    /// the area.
    /// </summary>
    const int Columns = 3;
    const int Rows = 4;
    const float Gap = 16;

    /// <summary>A hidden full-screen page with a heading and a close button.</summary>
    public static LangButtons BuildPage(SceneObject parent, Action close)
    {
        var page = parent.AddChild("langButtonsPanel").Stretch().Inactive();
        var surface = page.AddChild("surface").Place(0, 0, 1040, 660);
        surface.AddImage(ReportUITheme.Surface, catchesPointer: true);
        surface.AddChild("title").Place(0, 260, 700, 70).AddText("", 44, ReportUITheme.Ink, bold: true).Localized("language");

        var closeButton = surface.AddChild("closeButton").Pin(Anchor.TopRight).Place(-16, -16, 72, 72);
        closeButton.AddImage(ReportUITheme.ButtonFill, catchesPointer: true);
        closeButton.AddButton(close);
        closeButton.AddChild("label").Stretch().AddText("×", 48, ReportUITheme.Ink);

        // The buttons are assigned in Add's callback, not after Add returns, because ShowPanel
        // reads all the fields.
        return page.Add<LangButtons>(buttons => AddButtons(buttons, surface.AddChild("languages").Place(0, -45, 940, 470)));
    }

    /// <summary>Only the buttons, filling a rectangle that already has its size.</summary>
    public static LangButtons BuildGrid(SceneObject area) => area.Add<LangButtons>(buttons => AddButtons(buttons, area));

    /// <summary>
    /// Each line must name the same language three times: the field decides what lights up, the
    /// Lang the place and label, the handler what a click selects.
    /// </summary>
    static void AddButtons(LangButtons buttons, SceneObject area)
    {
        buttons.enButton = AddButton(area, Lang.en, buttons.SetEN);
        buttons.zhButton = AddButton(area, Lang.zh, buttons.SetZH);
        buttons.ruButton = AddButton(area, Lang.ru, buttons.SetRU);
        buttons.ptButton = AddButton(area, Lang.ptbr, buttons.SetPTBR);
        buttons.esButton = AddButton(area, Lang.es, buttons.SetES);
        buttons.deButton = AddButton(area, Lang.de, buttons.SetDE);
        buttons.jaButton = AddButton(area, Lang.ja, buttons.SetJA);
        buttons.frButton = AddButton(area, Lang.fr, buttons.SetFR);
        buttons.plButton = AddButton(area, Lang.pl, buttons.SetPL);
        buttons.koButton = AddButton(area, Lang.ko, buttons.SetKO);
        buttons.zhTWButton = AddButton(area, Lang.zhTW, buttons.SetZHTW);
        buttons.itButton = AddButton(area, Lang.it, buttons.SetIT);
    }

    static UiImage AddButton(SceneObject area, Lang lang, Action choose)
    {
        var cell = new Vector2(1f / Columns, 1f / Rows);
        // Rows fill from the top while Y counts from the bottom. For ja (6), the column is 0 and
        // the row 4 - 1 - 2 = 1, so the corner is (0, 0.25).
        var corner = new Vector2((int)lang % Columns, Rows - 1 - (int)lang / Columns) * cell;
        // Half the gap on every side puts 16 between neighbours and 8 at the area's edge.
        var button = area.AddChild($"{lang}Button").Stretch(corner, corner + cell, new(Gap / 2), new(-Gap / 2));
        var face = button.AddImage(Color.Grey, catchesPointer: true);
        button.AddButton(choose);

        // Dark on the light face; the theme inverts both.
        button.AddChild("label").Stretch(new Edges(48, 4, 48, 4)).AddText(lang.OwnName(), 32, ReportUITheme.Surface).BestFit(18);
        button.AddChild(LangButtons.TickName).Pin(Anchor.Right).Place(-14, 0, 32, 32)
            .AddImage(ReportUITheme.Accent, Content.Art("ui/check"));
        // The image is returned, not the button, because ShowPanel tints it.
        return face;
    }
}
