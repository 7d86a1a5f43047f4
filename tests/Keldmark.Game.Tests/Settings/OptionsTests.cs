/*
 * Drives the options dialog, its persistence and the debug switches through a simulated game. Most
 * tests start a GameDriver at the title, open the dialog with Open, click its real controls, and
 * then read either the live state (Speaker, DebugManager, MoneyManager) or the stored options.
 * Tests that claim persistence call Restart before reading again. Two tests work inside a run
 * instead, where the dialog and the debug drawer depend on the run's state.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Tests.Settings;

public sealed class OptionsTests
{
    /// <summary>
    /// Looked up on every read, so an assertion after Restart sees the options held by the manager
    /// of that moment and not an object kept from before.
    /// </summary>
    static OptionsFile Stored => GameFileManager.instance.currentOptionsFile;

    [Fact]
    public void ANewDialogMarksItsTabAndLanguage()
    {
        using var game = GameDriver.AtTitle();
        var options = Open(game);
        var languages = options.Owner.GetBelow<LangButtons>()!;
        Assert.Equal(
            (ReportUITheme.ButtonFill, ReportUITheme.Inset), (options.languagePageMark.Color, options.audioPangeMark.Color));
        Assert.True(languages.enButton.Color.G > languages.zhButton.Color.G);

        game.Click(languages.zhTWButton);
        game.Click(options.graphicPageMark);
        Assert.True(game.ShowsText("采集显示"));

        game.ClickButton(nameof(options.CloseButtonClick));
        Assert.False(options.Exists());
    }

    [Fact]
    public void ChangesActAtOnceAndSurviveARestart()
    {
        using var game = GameDriver.AtTitle();

        // In this mode saving the game does not store the options.
        DebugManager.useLocalSaveFile = true;
        // The local-save mode has to be on before the dialog changes anything; otherwise the
        // restart below would not prove that options are stored separately from the game save.
        var options = Open(game);
        game.Run(2);
        game.Click(options.audioPangeMark);
        game.Click(options.bgmVolumeSlider);
        Assert.Equal(0.5f, Speaker.MusicVolume, 2);

        // Muting and volume are independent: the slider moves to 0.8 while muted, the speaker must
        // stay at 0, and the 0.8 must still be stored after the restart.
        game.Click(options.noBgmToggle);
        game.Run(0.6f);
        options.bgmVolumeSlider.Value = 0.8f;
        game.Step();
        Assert.Equal(0, Speaker.MusicVolume);

        game.Click(options.graphicPageMark);
        var switches = game.Find<VisualOptionsPanel>().Switches;
        // Index 4 comes twice, so the sequence covers a switch that is put back as well as
        // switches left changed.
        foreach (var index in new[] { 4, 0, 4, 3 })
            game.Click(switches[index]);

        game.Restart();
        Assert.True(Stored is { noBgm: true, bgmVolume: 0.8f, hideOreCollectionEffects: true, hideDamageNumbers: true });
        Assert.True(Stored is { hideMiningGoldFlight: true, hideMiningCriticalText: false, hideWeaponTrajectories: false });
    }

    [Fact]
    public void TenClicksInARowRevealTheDebugPage()
    {
        using var game = GameDriver.AtTitle();
        var options = Open(game);
        // Nine calls for page 3, one for page 1 and nine more make eighteen, but no ten in a row,
        // so the debug mark must still be hidden. The trailing 4 must not break the second run of
        // nine: the single click on systemPageMark below is then the tenth and reveals the mark.
        foreach (var page in Enumerable.Repeat(3, 9).Append(1).Concat(Enumerable.Repeat(3, 9)).Append(4))
            options.ChangePage(page);
        Assert.False(options.debugPageMark.Owner.IsActive);

        game.Step();
        game.Click(options.systemPageMark);
        game.Click(options.debugPageMark);
        game.Step(3);
        var rows = game.Find<OptionsDebugPanel>().debugToggleContainerList;
        Assert.Equal(27, rows.Count);
        // The pattern demands a label that is not empty and contains no '#'.
        Assert.All(rows, row => Assert.Matches("^[^#]+$", row.contentText.Text));

        game.Click(rows.Single(row => row.debugContent == nameof(DebugManager.rich)));
        Assert.True(MoneyManager.instance.GetOreCount(OreDataSO.OreType.Diamond) >= 99_999);
        game.Restart();
        Assert.True(Stored.showDebugPage && DebugManager.instance.rich);
    }

    [Fact]
    public void OnlyAStoredOneTurnsASwitchOnAndTheDebugPageWritesOneOrZero()
    {
        // Three stored values cover the parsing rule: "1" is on, while "2" and "on" both read as
        // off.
        using var game =
            GameDriver.AtTitle(new() { Preferences = { ["justMining"] = "1", ["skipMiningTime"] = "2", ["rich"] = "on" } });
        var switches = DebugManager.instance;
        Assert.Equal((true, false, false), (switches.justMining, switches.skipMiningTime, switches.rich));

        // One switch is set, yet all three keys are then expected to hold "0", so the odd values
        // "2" and "on" must have been replaced in the store as well.
        switches.SetValue(nameof(DebugManager.justMining), false);
        Assert.Equal(
            ("0", "0", "0"),
            (Preferences.GetString("justMining"), Preferences.GetString("skipMiningTime"), Preferences.GetString("rich")));
        Assert.False(switches.GetValue("no such switch"));
    }

    [Fact]
    public void ResettingTheSaveAsksFirst()
    {
        using var game = GameDriver.AtTitle();
        var save = GameFileManager.instance.currentGameFile;
        var options = Open(game);
        game.Click(options.systemPageMark);
        // The save is compared before each answer is given. In the second round that comparison
        // also proves that Cancel left the save in place; Confirm comes last because it replaces
        // the save and ends the dialog.
        foreach (var answer in new[
            ] { nameof(ClearGameFilePanel.CancelButtonClick), nameof(ClearGameFilePanel.ConfirmButtonClick) })
        {
            game.Click(options.clearFileButton);
            game.WaitFor<ClearGameFilePanel>(0.2f);
            Assert.Same(save, GameFileManager.instance.currentGameFile);
            game.ClickButton(answer);
        }

        Assert.NotSame(save, GameFileManager.instance.currentGameFile);
        game.RunUntil(() => !options.Exists());
    }

    [Fact]
    public void ARunOffersNoReset()
    {
        using var game = GameDriver.OnBarePlanet();
        var options = OptionsPanel.NewOptionsPanel();
        game.Step(3);
        game.Click(options.systemPageMark);
        Assert.True(options.systemPanel.IsActive && !options.clearFileButton.Owner.IsActive);
    }

    [Fact]
    public void TheDebugPanelActsOnTheRunOnceUnlocked()
    {
        using var game = Hud.HudFixture.QuietRun();
        var drawer = game.Find<DebugPanelDrawer>();
        Assert.False(drawer.handle.IsActive);

        // The drawer watches the stored option: one step after the flag is set, its handle must be
        // there to click.
        Stored.showDebugPage = true;
        game.Step();
        game.Click(drawer.handle);
        // Both values are taken before the buttons are pressed, so the test checks the
        // differences, +1000 gold and +1 wave, whatever the run started with.
        var (gold, wave) = (MoneyManager.instance.goldCount, GameManager.instance.waveIndex);
        game.ClickButton(nameof(DebugPanel.AddGold));
        game.ClickButton(nameof(DebugPanel.LevelIndexAddOne));
        Assert.Equal((gold + 1000, wave + 1), (MoneyManager.instance.goldCount, GameManager.instance.waveIndex));

        game.ClickButton(nameof(DebugPanel.WinButtonClick));
        Assert.True(GameManager.instance.RunDecided && !drawer.handle.IsActive);
    }

    static OptionsPanel Open(GameDriver game)
    {
        game.ClickButton(nameof(TitleCanvas.OptionsButtonClick));
        return game.WaitFor<OptionsPanel>(0.3f);
    }
}
