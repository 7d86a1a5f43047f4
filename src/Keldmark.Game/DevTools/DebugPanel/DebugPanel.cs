/*
 * Gives each debug button a handler that changes the running game directly through its managers.
 * All handlers go through Cheat, so a new one must do so too or its run would stay unmarked.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Online;

namespace Keldmark4.DevTools;

/// <summary>A developer's buttons that act on the running planet. Each of them keeps the run off the leaderboard.</summary>
public sealed class DebugPanel : Component
{
    const int GoldPerClick = 1000;

    public void AddWeaponButtonClick() => Cheat(GameCanvas.instance.DebugAddWeapon);

    public void AddRelicButtonClick() => Cheat(GameCanvas.instance.DebugAddRelic);

    public void RestartButtonClick() => Cheat(GameManager.instance.RestartGame);

    /// <summary>
    /// Changes only the wave number and its text; no wave is started or ended here.
    /// </summary>
    public void LevelIndexAddOne() => Cheat(() =>
    {
        GameManager.instance.waveIndex++;
        GameManager.instance.ShowWaveIndexText();
    });

    public void AddGold() => Cheat(() => MoneyManager.instance.AddGold(GoldPerClick));

    public void WinButtonClick() => Cheat(GameManager.instance.GamwWin);

    public void LostButtonClick() => Cheat(TheBase.instance.Dead);

    static void Cheat(Action act)
    {
        // Marked first, so that the mark is already set if the action ends or restarts the run.
        EndlessLeaderboard.MarkDebugRun();
        act();
    }
}
