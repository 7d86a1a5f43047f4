/*
 * Lays out the options dialog from the pages, tabs and close button that the panel already has,
 * then puts a backdrop and a body behind them. BuildOptions sets the order of the steps. It makes
 * the panel's own object the surface, so Fit scales the whole dialog with everything in it, and
 * designSize is the size that Fit measures against the canvas.
 */
using Keldmark4.Core;

namespace Keldmark4.Settings;

// The options dialog: a row of tabs above one page at a time.
public sealed partial class ReportDialogLayout
{
    const float PageY = -58;
    const float CloseSize = 72;

    static readonly Vector2 PageSize = new(1024, 500);
    static readonly Vector2 SizelessPage = new(1333, 485);

    void BuildOptions(OptionsPanel options)
    {
        surface = Owner;
        designSize = new(1120, 720);

        // This has to come before the steps below: they place the pages they know anew at scale 1,
        // and shrinking afterwards would undo that. A page that none of them handles keeps its own
        // layout, only scaled down.
        foreach (var page in options.Pages.Where(page => page.Exists()))
            ShrinkIntoPage(page);
        ConfigureLanguageSpacing(options);
        ConfigureResolutionSize(options);
        ConfigureOtherOptions(options);
        if (Owner.Has<VisualOptionsPanel>())
            VisualOptionsPanel.Configure(options);

        surface.PlaceCentered(0, 0, designSize);
        ConfigureTabRow();
        ConfigureOptionsClose();
        AddOptionsBody();

        // The flat style has painted over the tints that mark the current tab and language.
        options.ShowPanel();
        Owner.GetBelow<LangButtons>(includeInactive: true)?.ShowPanel();
    }

    static SceneObject PlacePage(SceneObject page) => page.PlaceCentered(0, PageY, PageSize);

    static void ShrinkIntoPage(SceneObject page)
    {
        // A side below 1 counts as not laid out yet and would spoil the division, so a fixed size
        // stands in. That size gives 1024 / 1333 = 0.77 across and 500 / 485 = 1.03 down, and the
        // smaller one wins. A page of 800 by 400 would get 1.25, which is capped at 1.
        var size = page.Size.X < 1 || page.Size.Y < 1 ? SizelessPage : page.Size;
        var room = PageSize / size;
        page.PlaceCentered(0, PageY, size).SetScale(MathF.Min(1, MathF.Min(room.X, room.Y)));
    }

    static void ConfigureLanguageSpacing(OptionsPanel options)
    {
        // The test also places the page, so that happens even when it has no languageButtons
        // child.
        if (!options.languagePanel.Exists() || PlacePage(options.languagePanel).Child("languageButtons") is not { } buttons)
            return;

        // Four cells of 234 and three gaps of 24 make exactly the width of 1008.
        var grid = buttons.PlaceCentered(0, 0, new(1008, 400)).GetOrAdd<GridLayout>();
        (grid.Enabled, grid.Columns, grid.Alignment, grid.Padding) = (true, 4, Anchor.Center, default);
        (grid.CellSize, grid.Spacing) = (new(234, 104), new(24, 22));
        buttons.StyleText(28);
        buttons.CenterTexts(12, 8);
    }

    // The drop-down's open list needs no layout: it takes its size and its style from the control.
    static void ConfigureResolutionSize(OptionsPanel options)
    {
        if (!options.resolutionDropDown.Exists() || !options.graphicsPanel.Exists())
            return;

        PlacePage(options.graphicsPanel);
        options.fullScreenToggle.OrNull()?.Owner.PlaceCentered(0, 174, DialogParts.ControlSize).StyleText(28);

        var dropDown = options.resolutionDropDown.Owner.PlaceCentered(0, 65, DialogParts.ControlSize);
        dropDown.StyleText(28);
        // Pinned after the placing, because PlaceCentered itself pins to the centre.
        dropDown.Child("Arrow")?.PlaceCentered(-28, 0, new(28)).Pin(Anchor.Right, Anchor.Center);
        if (options.resolutionDropDown.Caption.OrNull() is { } caption)
        {
            caption.Owner.Stretch(new Edges(20, 8, 58, 8));
            caption.Alignment = Anchor.Left;
        }
    }

    void ConfigureOtherOptions(OptionsPanel options)
    {
        foreach (var page in new[] { options.audioPanel, options.systemPanel, options.debugPanel }.Where(page => page.Exists()))
            PlacePage(page).HideImage();

        DialogParts.OptionToggle(options.noBgmToggle, -250, 130);
        DialogParts.OptionToggle(options.noAudioToggle, -250, 30);
        DialogParts.OptionToggle(options.noOreAudioToggle, -250, -70);
        DialogParts.OptionSlider(options.bgmVolumeSlider, 250, 100);
        DialogParts.OptionSlider(options.audioVolumeSlider, 250, -56);

        // Rows follow the order of the search: 80, -20, -120. A fourth at -220 would end at -252,
        // just past the page's edge at -250.
        foreach (var (row, button) in (options.systemPanel.OrNull()?.Buttons() ?? []).Index())
        {
            button.Owner.PlaceCentered(0, 80 - 100 * row, DialogParts.ControlSize);
            DialogParts.FlatButton(button);
        }

        options.debugPanel.OrNull()?.Get<OptionsDebugPanel>()?.ConfigureLayout();
        if (options.languagePanel.Exists())
            FlattenLanguagePage(options.languagePanel);
        Owner.Child(OptionsPanel.TabRowName)?.Buttons().ForEach(DialogParts.FlatButton);
    }

    static void FlattenLanguagePage(SceneObject page)
    {
        foreach (var button in page.Buttons())
        {
            // The dialog has a close button of its own, so the page's one is switched off; the
            // name must match exactly.
            if (button.Owner.Name == "close")
                button.Owner.SetActive(false);
            else
                DialogParts.FlatButton(button);
        }

        page.HideImage();
    }

    void ConfigureTabRow()
    {
        if (Owner.Child(OptionsPanel.TabRowName) is not { } tabs)
            return;

        // The row ends at 420, and the close button, 72 wide at 502, begins at 466, so a wider row
        // soon runs into it.
        tabs.PlaceCentered(-36, 262, new(912, 56)).StyleText(22);
        if (tabs.Get<RowLayout>() is not { } row)
            return;

        row.Spacing = 8;
        row.ControlWidth = row.ControlHeight = row.ExpandWidth = row.ExpandHeight = true;
    }

    void ConfigureOptionsClose()
    {
        foreach (var button in Owner.Buttons())
        {
            var close = button.Owner;
            // Only direct children count, so a close button inside a page is left alone.
            if (close.Parent != Owner || !close.Name.StartsWith("close", StringComparison.OrdinalIgnoreCase))
                continue;

            close.PlaceCentered(502, 302, new(CloseSize));
            foreach (var graphic in close.AllBelow<UiGraphic>(includeInactive: true))
            {
                if (graphic.Owner != close && graphic is not ReportCloseGlyph)
                    graphic.Enabled = false;
            }

            DialogParts.FlatButton(button);
            ReportCloseGlyph.Attach(close, CloseSize);
            close.BringToFront();
        }
    }

    void AddOptionsBody()
    {
        backdrop = DialogParts.NewSurface(Owner, "Report theme modal backdrop", new(1920, 1080), Palette.Settings.ModalShade);
        backdrop.SendToBack();
        Owner.HideImage();

        var body = DialogParts.NewSurface(Owner, SurfaceName, designSize, ReportUITheme.Surface);
        // New children would cover the pages. With the backdrop at the back, index 1 puts the body
        // right above it and below everything else.
        body.SiblingIndex = 1;
        ReportPanelFrame.Attach(body);
    }
}
