/*
 * Builds the object tree of the options dialog and connects it to OptionsPanel. Build adds that
 * component to the root first, because the helpers use it as the parent of the tabs and pages,
 * store each control in its fields and bind events to its methods. The pages start inactive, and
 * OptionsPanel.ShowPanel later turns on the current one. AddButton, AddToggle and AddSlider make
 * the captioned controls that the page methods share.
 */
using Keldmark4.Ads;
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Settings;

/// <summary>The parts of the options dialog and their bindings.
/// <see cref="ReportDialogLayout"/> gives them their places.</summary>
static class OptionsPanelTemplate
{
    [Template(OptionsPanel.TemplatePath)]
    static SceneObject Build()
    {
        var root = new SceneObject("optionsPanel");
        var options = root.Add<OptionsPanel>();
        AddTabs(options);
        AddLanguagePage(options);
        AddAudioPage(options);
        AddGraphicsPage(options);
        AddSystemPage(options);
        // The page comes back through the component's Owner, so the field holds the page object
        // like the other four panels.
        options.debugPanel = OptionsDebugPanel.Build(AddPage(options, "debugPanel")).Owner;

        var close = root.AddChild("closeButton");
        close.AddImage(ReportUITheme.ButtonFill);
        close.AddButton(options.CloseButtonClick);
        return root;
    }

    static void AddTabs(OptionsPanel options)
    {
        var row = options.Owner.AddChild(OptionsPanel.TabRowName).Add<RowLayout>().Owner;
        // Each tab passes its enum value as a number to ChangePage. The image returned is the
        // button's own face, which ShowPanel tints white for the current page and grey for the
        // others.
        UiImage AddTab(OptionsPanel.OptionEnum page, string key)
        {
            var tab = AddButton(row, $"{page}PageMark", key).Bind(options.ChangePage, (int)page).Owner;
            return tab.Require<UiImage>();
        }

        options.languagePageMark = AddTab(OptionsPanel.OptionEnum.Language, "language");
        options.audioPangeMark = AddTab(OptionsPanel.OptionEnum.Audio, "optionsAudio");
        options.graphicPageMark = AddTab(OptionsPanel.OptionEnum.Graphics, "optionsGraphics");
        options.systemPageMark = AddTab(OptionsPanel.OptionEnum.System, "optionsSystem");
        options.debugPageMark = AddTab(OptionsPanel.OptionEnum.Debug, "optionsDebug");
    }

    static void AddLanguagePage(OptionsPanel options)
    {
        options.languagePanel = AddPage(options, "languagePanel");
        LangButtonsTemplate.BuildGrid(options.languagePanel.AddChild("languageButtons"));
    }

    static void AddAudioPage(OptionsPanel options)
    {
        var page = options.audioPanel = AddPage(options, "audioPanel");
        options.noBgmToggle = AddToggle(page, "noBgmToggle", "optionsMuteMusic");
        options.noBgmToggle.Bind(options.NoBgmToggle);
        options.noAudioToggle = AddToggle(page, "noAudioToggle", "optionsMuteSounds");
        options.noAudioToggle.Bind(options.NoAudioToggle);
        options.noOreAudioToggle = AddToggle(page, "noOreAudioToggle", "optionsMuteOre");
        // Bound straight to SaveOptions, because this switch has no step of its own beyond being
        // stored.
        options.noOreAudioToggle.Bind(options.SaveOptions);
        options.bgmVolumeSlider = AddSlider(page, "bgmVolumeSlider", "optionsMusicVolume");
        options.bgmVolumeSlider.Bind(options.SetBgmVolome);
        options.audioVolumeSlider = AddSlider(page, "audioVolumeSlider", "optionsSoundVolume");
        options.audioVolumeSlider.Bind(options.SetAudioVolume);
    }

    /// <summary>
    /// Holds only the window controls. VisualOptionsPanel adds the effect switches to this page
    /// when the dialog is first shown, and it also moves these two controls.
    /// </summary>
    static void AddGraphicsPage(OptionsPanel options)
    {
        var page = options.graphicsPanel = AddPage(options, "graphicsPanel");
        options.fullScreenToggle = AddToggle(page, "fullScreenToggle", "optionsFullScreen");
        options.fullScreenToggle.Bind(options.ChangeFullScreenToggle);
        DialogParts.OptionToggle(options.fullScreenToggle, 0, 0);

        var dropDown = page.AddChild("resolutionDropDown");
        options.resolutionDropDown = dropDown.Add(new UiDropdown
        {
            Face = dropDown.AddImage(ReportUITheme.Inset, catchesPointer: true),
            Caption = dropDown.AddChild("Label").AddText("", DialogParts.ControlTextSize, ReportUITheme.Ink),
        });
        options.resolutionDropDown.Bind(options.SetScreenResolutionIndex);
        dropDown.AddChild("Arrow").AddIcon(Content.Art("ui/arrow")).Owner.LocalAngle = -90;
    }

    static void AddSystemPage(OptionsPanel options)
    {
        var page = options.systemPanel = AddPage(options, "systemPanel");
        AddButton(page, "quitButton", "optionsQuit").Bind(options.QuitButtonClick);

        // One click has two handlers: one withdraws the consent, and the other changes the caption
        // and greys the button out. DoneCaption must sit on the button's own object, since it
        // looks there for the UiButton and below it for the caption.
        var consent = AddButton(page, "withdrawConsentButton", "optionsWithdrawConsent");
        consent.Bind(consent.Owner.Add<TakuPrivacyConsentBridge>().Withdraw);
        consent.Bind(consent.Owner.Add(new DoneCaption { key = "optionsConsentWithdrawn" }).Show);

        // Last, because it is hidden during a run and would leave a hole.
        options.clearFileButton = AddButton(page, "clearFileButton", "optionsResetSave").Bind(options.ResetFileButtonClick);
    }

    /// <summary>
    /// Inactive from the start, so that no two pages show at once before ShowPanel has chosen one.
    /// </summary>
    static SceneObject AddPage(OptionsPanel options, string name) => options.Owner.AddChild(name).Inactive();

    /// <summary>
    /// Comes without an action: callers bind one. The image has to be on the same object as the
    /// button, because AddTabs fetches it from there.
    /// </summary>
    static UiButton AddButton(SceneObject parent, string name, string key)
    {
        var button = parent.AddChild(name);
        button.AddImage(ReportUITheme.ButtonFill);
        AddCaption(button, key);
        return button.AddButton();
    }

    /// <summary>
    /// The toggle component sits on the row, while the box and its mark are children of the row.
    /// </summary>
    static UiToggle AddToggle(SceneObject page, string name, string key)
    {
        var row = page.AddChild(name);
        var box = row.AddChild("Background").AddImage(Palette.Settings.WellFill).Owner;

        // The theme sinks the box into its row; the outline keeps an empty one visible.
        box.AddChild("outline").Stretch().AddImage(ReportUITheme.Muted, Content.Art("ui/roundedOutline")).BorderScale = 0.6f;
        var check = box.AddChild("Checkmark").AddImage(Palette.Settings.CheckFill);
        AddCaption(row, key);
        return row.Add(new UiToggle { Checkmark = check });
    }

    static UiSlider AddSlider(SceneObject page, string name, string key)
    {
        var slider = page.AddChild(name);
        // The track is 10 units lower than the slider at top and bottom, so the full-height handle
        // stands out above and below it.
        var track = slider.AddChild("Track").Stretch(new Edges(0, 10, 0, 10));
        track.AddImage(Palette.Settings.WellFill, catchesPointer: true);
        var fill = track.AddChild("Fill").Stretch();
        fill.AddImage(ReportUITheme.Accent);

        // The handle is 20 wide and centred on its anchor. The area's inset of 10 on each side
        // keeps it within the slider at both ends.
        var handle = slider.AddChild("Handle area").Stretch(new Edges(10, 0, 10, 0)).AddChild("Handle");
        handle.Stretch(Vector2.Zero, Vector2.UnitY, new(-10, 0), new(10, 0));
        var grip = handle.AddImage(ReportUITheme.Accent, catchesPointer: true);
        AddCaption(slider, key);
        return slider.Add(new UiSlider { Fill = fill, Handle = handle, Face = grip, Tints = ReportUITheme.ControlColors });
    }

    static void AddCaption(SceneObject control, string key) =>
        control.AddChild("Label").Stretch().AddMenuCaption(key, DialogParts.ControlTextSize);
}
