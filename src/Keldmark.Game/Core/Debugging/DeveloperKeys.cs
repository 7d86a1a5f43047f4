/*
 * Turns key presses into debug actions, when DebugManager polls it each frame. Poll first rules
 * out the situations in which the keys must stay idle, then handles U, then looks for the first
 * panel key whose panel may open. Each action marks the run as a debug run for the endless
 * leaderboard before it takes effect.
 */
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Online;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Core;

/// <summary>Shortcuts of development builds: U raises the commander level; F, G, H and J hand out weapons and relics.</summary>
static class DeveloperKeys
{
    static readonly (Key Key, Action<GameCanvas> Open)[] PanelKeys =
    [
        (Key.F, canvas => canvas.SpawnWeaponChoosePanel()),
        (Key.G, canvas => canvas.DebugAddWeapon()),
        (Key.H, canvas => canvas.DebugAddRelic()),
        (Key.J, canvas => canvas.SpawnRelicChoosePanel()),
    ];

    public static void Poll()
    {
        // The firing range has its own use for H.
        if (TrainingRange.IsActive && Keyboard.WasPressed(Key.H))
            return;
        if (!App.IsDevelopmentBuild || WaveReportFlow.ModalOpen || UpdateLogPanel.ModalOpen)
            return;

        // U does not end the poll, so a panel key pressed in the same frame is still considered.
        if (Keyboard.WasPressed(Key.U))
            RaiseCommanderLevel();

        foreach (var (key, open) in PanelKeys)
        {
            if (!Keyboard.WasPressed(key) || !CanOpenPanel(GameCanvas.instance))
                continue;

            EndlessLeaderboard.MarkDebugRun();
            open(GameCanvas.instance);
            // Stops after one panel, so two keys pressed together open only the earlier one in
            // PanelKeys.
            return;
        }
    }

    static void RaiseCommanderLevel()
    {
        // Ignores U while a level-up reward panel exists, so rewards are not stacked.
        if (!CommanderLevelManager.instance.Exists() || CommanderLevelUpRewardPanel.instance.Exists())
            return;

        EndlessLeaderboard.MarkDebugRun();
        CommanderLevelManager.instance.LevelUp();
    }

    /// <summary>
    /// Existence is tested first because the later conditions use the canvas. Any one of the four
    /// panels below it blocks all four keys.
    /// </summary>
    static bool CanOpenPanel(GameCanvas canvas) =>
        canvas.Exists() && canvas.IsLive
        && GameManager.instance.IsPlaying
        && !canvas.Owner.AllBelow<Component>().Exists(
            shown => shown is DebugAddWeaponPanel or DebugAddRelicPanel or WeaponChoosePanel or RelicChoosePanel);
}
