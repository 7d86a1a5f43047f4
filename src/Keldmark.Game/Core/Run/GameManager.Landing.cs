using Keldmark4.Combat;

namespace Keldmark4.Core;

// The landing, which the stepper plays, and the release of the run when it is over.
public sealed partial class GameManager
{
    readonly LandingStepper landing;

    /// <summary>
    /// For a host that can send the game to the background: skips the landing, and holds the run until it returns.
    /// </summary>
    public void SetSuspended(bool suspended) => landing.SetSuspended(suspended);

    /// <summary>Ends the landing at once. With <paramref name="resume"/>, the run is released at the next frame.</summary>
    public void FinishLandingIntro(bool resume) => landing.Finish(resume);

    void BeginLanding()
    {
        landing.Begin();
        UpdateLandingIntro();
    }

    void FocusChanged(bool focused)
    {
        if (!focused)
            FinishLandingIntro(resume: true);
    }

    void UpdateLandingIntro()
    {
        if (landing.Step())
            ReleaseRun();
    }

    void ReleaseRun()
    {
        if (thisGameState == GameState.Title || !IsPlaying || !TheBase.instance.Exists()
            || SceneChangeCanvas.instance.IsReloading)
            return;

        CheckNextEvent();
        if (!ProgressWindowOpen)
            GameUnPause();

        if (currentPlanetDataSO.beginWithFightning)
            EnterFighting();
    }
}
