namespace Keldmark4.Core;

/// <summary>
/// Steps the landing sequence for the run controller, one step a frame, so that the controller can end it at any moment
/// and still have it tidy up. While the application is in the background it neither steps nor lets the run go.
/// </summary>
public sealed class LandingStepper(GameManager run)
{
    IEnumerator<object?>? landingAnimation;
    bool landingResumePending;
    bool applicationSuspended;

    public void Begin()
    {
        run.landingIntroPlaying = true;
        landingAnimation = LandingSequence.PlayBaseLanding(run);
    }

    /// <summary>Skips the landing when the application goes to the background, and holds the run until it returns.</summary>
    public void SetSuspended(bool suspended)
    {
        applicationSuspended = suspended;
        if (suspended)
            Finish(resume: true);
    }

    /// <summary>Ends the landing at once. With <paramref name="resume"/>, the run is released at the next step.</summary>
    public void Finish(bool resume)
    {
        var landing = landingAnimation;
        landingAnimation = null;
        landingResumePending = resume && (run.landingIntroPlaying || landingResumePending);
        run.landingIntroPlaying = false;
        if (landing is not null)
            Log.Guard(landing.Dispose);
    }

    /// <summary>Steps the landing once, and tells whether the run is to be released now.</summary>
    public bool Step()
    {
        if (applicationSuspended)
            return false;

        if (landingAnimation is not null && !TryStep(landingAnimation))
            Finish(resume: true);

        if (!landingResumePending)
            return false;

        landingResumePending = false;
        return true;
    }

    bool TryStep(IEnumerator<object?> landing)
    {
        try
        {
            return landing.MoveNext();
        }
        catch (Exception failure)
        {
            Log.Error($"{run}: {failure}");
            return false;
        }
    }
}
