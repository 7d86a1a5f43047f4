using Keldmark4.Combat;

namespace Keldmark4.Core;

// The controller steps the landing itself, so that it can end it at any moment and still have it tidy up.
public sealed partial class GameManager
{
    IEnumerator<object?>? landingAnimation;
    bool landingResumePending;
    bool applicationSuspended;

    /// <summary>For a host that can send the game to the background: skips the landing,
    /// and holds the run until it returns.</summary>
    public void SetSuspended(bool suspended)
    {
        applicationSuspended = suspended;
        if (suspended)
            FinishLandingIntro(resume: true);
    }

    /// <summary>Ends the landing at once. With <paramref name="resume"/>, the run is released at the next frame.</summary>
    public void FinishLandingIntro(bool resume)
    {
        var landing = landingAnimation;
        landingAnimation = null;
        landingResumePending = resume && (landingIntroPlaying || landingResumePending);
        landingIntroPlaying = false;
        if (landing is not null)
            Log.Guard(landing.Dispose);
    }

    void BeginLanding()
    {
        landingIntroPlaying = true;
        landingAnimation = LandingSequence.PlayBaseLanding(this);
        UpdateLandingIntro();
    }

    void FocusChanged(bool focused)
    {
        if (!focused)
            FinishLandingIntro(resume: true);
    }

    void UpdateLandingIntro()
    {
        if (applicationSuspended)
            return;

        if (landingAnimation is not null && !TryStep(landingAnimation))
            FinishLandingIntro(resume: true);

        if (!landingResumePending)
            return;

        landingResumePending = false;
        ReleaseRun();
    }

    bool TryStep(IEnumerator<object?> landing)
    {
        try
        {
            return landing.MoveNext();
        }
        catch (Exception failure)
        {
            Log.Error($"{this}: {failure}");
            return false;
        }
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
