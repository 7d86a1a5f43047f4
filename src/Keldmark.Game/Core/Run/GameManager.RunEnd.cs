namespace Keldmark4.Core;

// Victory, defeat, retirement and the way back to the title, which the run's ending carries out.
public sealed partial class GameManager
{
    readonly RunEnding ending;

    public bool EndlessRetired
    {
        get => ending.EndlessRetired;
        set => ending.EndlessRetired = value;
    }

    /// <inheritdoc cref="RunEnding.VictoryDeclared"/>
    public bool VictoryDeclared => ending.VictoryDeclared;

    /// <inheritdoc cref="RunEnding.RunDecided"/>
    public bool RunDecided => ending.RunDecided;

    public bool EndsWithStory => ending.EndsWithStory;

    public void GamwWin() => ending.GamwWin();

    public void GameWinResult() => ending.GameWinResult();

    public void GameOver() => ending.GameOver();

    public void GameOverResult() => ending.GameOverResult();

    /// <inheritdoc cref="RunEnding.RetireEndlessRun"/>
    public void RetireEndlessRun() => ending.RetireEndlessRun();

    public void LeavePlanet() => ending.LeavePlanet();

    /// <inheritdoc cref="RunEnding.RestartGame"/>
    public void RestartGame() => ending.RestartGame();

    public void RestartGameDelay() => RestartGame();

    public void QuitGame() => App.Host.Quit();
}
