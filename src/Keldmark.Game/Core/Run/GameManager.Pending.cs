/*
 * Gives the run controller a set of parameterless or single-argument calls that return at once and
 * change no state, and properties that return constants. No call order matters among them, and
 * nothing is shared between them.
 */
namespace Keldmark4.Core;

public sealed partial class GameManager
{
    public void SetPlanetIndex(int index)
    {
        // PENDING
    }

    public void GetPlanetData()
    {
        // PENDING
    }

    public void LevelStart()
    {
        // PENDING
    }

    public void MiningBegin()
    {
        // PENDING
    }

    public void EnterFighting()
    {
        // PENDING
    }

    public void FightingOver()
    {
        // PENDING
    }

    public void FinishFightingOver()
    {
        // PENDING
    }

    public void ShowWaveIndexText()
    {
        // PENDING
    }

    public void UpgradeEvent()
    {
        // PENDING
    }

    public void AddWeapon()
    {
        // PENDING
    }

    /// <summary>
    /// The kind is not read, so every value has the same result and no list grows.
    /// </summary>
    public void AddToDoEvent(ToDoEventType kind)
    {
        // PENDING
    }

    public void CheckEvent()
    {
        // PENDING
    }

    public void EventOver()
    {
        // PENDING
    }

    public void CancelEventCheck()
    {
        // PENDING
    }

    public void GamePause()
    {
        // PENDING
    }

    public void GameUnPause()
    {
        // PENDING
    }

    public void GameSpeedUp()
    {
        // PENDING
    }

    public void GameSpeedDown()
    {
        // PENDING
    }

    public void GamwWin()
    {
        // PENDING
    }

    public void GameOver()
    {
        // PENDING
    }

    public void RetireEndlessRun()
    {
        // PENDING
    }

    public void RestartGame()
    {
        // PENDING
    }

    public void QuitGame()
    {
        // PENDING
    }

    /// <summary>
    /// True and false for resume have the same effect.
    /// </summary>
    public void FinishLandingIntro(bool resume)
    {
        // PENDING
    }

    /// <summary>
    /// Constant false, so a caller that waits while this is true goes straight on.
    /// </summary>
    public bool ProgressWindowOpen => false; // PENDING

    public bool EventCheckScheduled => false; // PENDING

    public bool CanSettleWave => false; // PENDING

    public bool EndsWithStory => false; // PENDING

    /// <summary>
    /// Empty rather than null, so it can be joined to other text without a check.
    /// </summary>
    public string ProgressDiagnostic => ""; // PENDING
}
