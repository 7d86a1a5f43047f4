using System.Diagnostics;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Title;

namespace Keldmark.Dev;

/// <summary>
/// Sits in the scene and plays as a patient player would: it starts the endless planet from the title, hands the run to
/// auto-play at twice the speed, and starts another when one ends. The scene is built again at every reload, so what
/// outlives a run is kept in statics.
/// </summary>
sealed class SoakPilot : Component
{
    const float SecondsAtTitle = 2, SecondsAfterRunEnds = 5, SecondsBeforeAutoPlay = 1;
    const int FasterSteps = 1;

    static readonly Stopwatch Watch = new();
    static int minutes, reported;
    static Action<int> report = _ => { };

    float waited;
    bool started, handedOver;

    public static int Runs { get; private set; }
    public static int Wave { get; private set; }
    public static int DeepestWave { get; private set; }

    public static void Begin(int soakMinutes, Action<int> reportMinute)
    {
        (minutes, reported, report, Runs, Wave, DeepestWave) = (soakMinutes, -1, reportMinute, 0, 0, 0);
        Watch.Restart();
    }

    public static void Build() => new SceneObject("soakPilot").Add<SoakPilot>();

    protected override void OnFrame()
    {
        ReportWhenDue();
        waited += Clock.UnscaledDelta;
        World.Find<UpdateLogPanel>().OrNull()?.Close();

        var run = GameManager.instance;
        if (!started)
            StartWhenSettled(run);
        else if (!handedOver)
            HandOverWhenLanded(run);
        else if (run.RunDecided && waited > SecondsAfterRunEnds)
            World.Reload();
        else if (!run.RunDecided)
            waited = 0;

        Wave = run.waveIndex;
        DeepestWave = Math.Max(DeepestWave, Wave);
    }

    static void ReportWhenDue()
    {
        var minute = (int)Watch.Elapsed.TotalMinutes;
        if (minute <= reported)
            return;

        reported = minute;
        report(minute);
        if (minute >= minutes)
            App.Host.Quit();
    }

    void StartWhenSettled(GameManager run)
    {
        if (waited < SecondsAtTitle || GameManager.OnPlanet)
            return;

        run.SetPlanetIndex(GameDriver.EndlessPlanet);
        run.LevelStart();
        (started, waited) = (true, 0);
        Runs++;
    }

    void HandOverWhenLanded(GameManager run)
    {
        if (waited < SecondsBeforeAutoPlay || !GameManager.RunIsMoving)
            return;

        World.FindAll<UiButton>().Find(button => button.Owner.Name == "Toggle auto play")?.Invoke();
        for (var i = 0; i < FasterSteps; i++)
            run.GameSpeedUp();
        handedOver = true;
    }
}
