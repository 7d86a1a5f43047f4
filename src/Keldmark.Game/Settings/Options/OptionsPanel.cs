/*
 * Runs the options dialog: it copies the stored options to the controls, and the controls back to
 * the stored options. ShowPanel does the first and also picks the visible page, while SaveOptions
 * does the second and writes the result out. A control's handler calls SaveOptions and then tells
 * the sound manager concerned, if there is one. OnFirstFrame calls ShowPanel before the player can
 * change anything, and that order matters, because SaveOptions would otherwise store the
 * template's own control values. OptionsPanelTemplate fills the public fields and binds the
 * handlers.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Settings;

/// <summary>The options dialog. Every change acts and is saved at once.</summary>
public sealed class OptionsPanel : Component
{
    public const string TemplatePath = "Prefab/ui/optionsPanel";
    public const string TabRowName = "optionMarks";

    const int ClicksToRevealDebug = 10;

    public OptionEnum thisOptionEnum;
    public UiToggle noBgmToggle = null!;
    public UiToggle noAudioToggle = null!;
    public UiToggle noOreAudioToggle = null!;
    public UiSlider bgmVolumeSlider = null!;
    public UiSlider audioVolumeSlider = null!;
    public UiToggle fullScreenToggle = null!;
    public UiDropdown resolutionDropDown = null!;
    public UiImage languagePageMark = null!;
    public UiImage audioPangeMark = null!;
    public UiImage graphicPageMark = null!;
    public UiImage systemPageMark = null!;
    public UiImage debugPageMark = null!;
    public SceneObject languagePanel = null!;
    public SceneObject audioPanel = null!;
    public SceneObject graphicsPanel = null!;
    public SceneObject systemPanel = null!;
    public SceneObject debugPanel = null!;
    public UiButton clearFileButton = null!;
    /// <summary>
    /// Counts clicks on the System tab in a row. A change to another page sets it back to 0.
    /// </summary>
    public int clickingSystemPageMarkTime;

    /// <summary>
    /// The order is that of Pages and Tabs, and ShowPanel casts the array index to this type. A new
    /// page needs the same place in all three.
    /// </summary>
    public enum OptionEnum
    {
        Language,
        Audio,
        Graphics,
        System,
        Debug,
    }

    /// <summary>
    /// Looked up on each use, so a file object that GameFileManager has replaced is not held on to.
    /// </summary>
    internal static OptionsFile Options => GameFileManager.instance.currentOptionsFile;

    internal SceneObject[] Pages => [languagePanel, audioPanel, graphicsPanel, systemPanel, debugPanel];

    UiImage[] Tabs => [languagePageMark, audioPangeMark, graphicPageMark, systemPageMark, debugPageMark];

    public static OptionsPanel NewOptionsPanel() => Templates.Spawn<OptionsPanel>(TemplatePath, GameCanvas.instance.Owner);

    public void ShowPanel()
    {
        VisualOptionsPanel.Configure(this);
        // The Debug page may have been current when its option was off, and its tab is about to be
        // hidden.
        if (!Options.showDebugPage && thisOptionEnum == OptionEnum.Debug)
            thisOptionEnum = OptionEnum.Language;

        // Set silently: a change event here would call SaveOptions while the later controls still
        // hold old values, and would store those.
        noBgmToggle.SetSilently(Options.noBgm);
        noAudioToggle.SetSilently(Options.noAudio);
        noOreAudioToggle.SetSilently(Options.noOreAudio);
        bgmVolumeSlider.SetSilently(Options.bgmVolume);
        audioVolumeSlider.SetSilently(Options.audioVolume);
        // Full screen is read from the host and not from the options, so it shows the window's
        // present state.
        fullScreenToggle.SetSilently(App.Host.FullScreen);

        foreach (var (index, (page, tab)) in Pages.Zip(Tabs).Index())
        {
            var isCurrent = (OptionEnum)index == thisOptionEnum;
            page.SetActive(isCurrent);
            tab.Color = isCurrent ? Color.White : Color.Grey;
        }

        // The save can be reset only from the title screen.
        clearFileButton.Owner.SetActive(GameManager.instance.thisGameState == GameManager.GameState.Title);
        debugPageMark.Owner.SetActive(Options.showDebugPage);
    }

    /// <summary>
    /// Takes the sound settings from the controls, not from the handlers' arguments. Options
    /// without a control here, such as showDebugPage and the effect switches, must already be set
    /// in Options when this is called.
    /// </summary>
    public void SaveOptions()
    {
        Options.noBgm = noBgmToggle.IsOn;
        Options.noAudio = noAudioToggle.IsOn;
        Options.noOreAudio = noOreAudioToggle.IsOn;
        Options.bgmVolume = bgmVolumeSlider.Value;
        Options.audioVolume = audioVolumeSlider.Value;
        GameFileManager.instance.SaveGameFile();

        // The save leaves the options out in the firing range and in the local-save mode.
        Preferences.SetString(GameFileManager.OptionsKey, RecordJson.Write(Options));
        Preferences.Save();
    }

    public void NoBgmToggle(bool on)
    {
        SaveOptions();
        if (on)
            BgmManager.instance.StopBgm();
        else
            BgmManager.instance.PlayBgm();
    }

    public void NoAudioToggle(bool on) => SaveOptions();

    public void SetBgmVolome(float volume)
    {
        // Saved first, so that the new volume is in Options before the music manager is told to
        // act. The argument is not needed, because SaveOptions reads the slider.
        SaveOptions();
        BgmManager.instance.GetData();
        BgmManager.instance.QuickFixBgmVolume();
    }

    public void SetAudioVolume(float volume)
    {
        SaveOptions();
        AudioManager.instance.GetData();
    }

    public void ChangeFullScreenToggle(bool on)
    {
        App.Host.FullScreen = on;
        SaveOptions();
    }

    /// <summary>Does nothing: the window is resized by hand, and the dialog offers no resolutions.</summary>
    public void SetScreenResolutionIndex(int index) { }

    public void SetResolutionDropDown() => resolutionDropDown.Owner.SetActive(false);

    public void ChangePage(int page)
    {
        var wanted = (OptionEnum)page;
        if (wanted == OptionEnum.Debug && !Options.showDebugPage)
            return;

        // A number outside the enum, such as 7, leaves the current page as it is.
        if (Enum.IsDefined(wanted))
            thisOptionEnum = wanted;

        // The tenth System click in a row reveals the Debug tab, and the choice is saved. Nine
        // clicks, then Audio, then System give a count of 1.
        clickingSystemPageMarkTime = wanted == OptionEnum.System ? clickingSystemPageMarkTime + 1 : 0;
        if (clickingSystemPageMarkTime >= ClicksToRevealDebug)
        {
            Options.showDebugPage = true;
            SaveOptions();
        }

        ShowPanel();
    }

    public void CloseButtonClick() => Owner.Destroy();

    public void QuitButtonClick() => GameManager.instance.QuitGame();

    public void ResetFileButtonClick() => ClearGameFilePanel.NewClearGameFilePanel();

    protected override void OnFirstFrame()
    {
        thisOptionEnum = OptionEnum.Language;
        ShowPanel();
        SetResolutionDropDown();
    }
}
