using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark.Dev;

public sealed partial class GameDriver
{
    /// <summary>A run just after the landing, handed to auto-play with a click on its switch.</summary>
    public static GameDriver AutoPlaying(int planet = 1, Launch? launch = null)
    {
        var game = InRun(planet, launch);
        game.StartAutoPlay();
        return game;
    }

    /// <summary>Makes auto-play available in the present run and clicks its switch.</summary>
    public void StartAutoPlay()
    {
        DebugManager.instance.enableAutoPlay = true;
        Step();
        ClickButton("Toggle auto play");
    }

    /// <summary>Lets the run go on until its result screen, in long frames so that a whole planet passes quickly.</summary>
    public ResultScreen PlayToResult(float limitSeconds = 3600, float frameSeconds = 0.1f)
    {
        for (var deadline = Clock.RealTime + limitSeconds; !GameManager.instance.RunDecided; Step(1, frameSeconds))
        {
            if (Clock.RealTime > deadline)
                throw new TimeoutException("The run does not end: " + GameManager.instance.ProgressDiagnostic);
        }

        return WaitFor<ResultScreen>();
    }
}
