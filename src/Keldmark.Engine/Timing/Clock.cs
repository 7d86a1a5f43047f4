namespace Keldmark.Engine.Timing;

/// <summary>Game time, which follows <see cref="Scale"/>, and unscaled time, which never stops.</summary>
public static class Clock
{
    public const float StepSeconds = 0.02f;

    // A longer frame slows the game down instead of asking for ever more physics steps.
    const double LongestFrame = 0.1;
    const double ExactStep = 0.02, Tolerance = 1e-9;

    static double frameTime, lastFrameTime, unscaledTime, realTime;
    static float frameDelta, scale = 1;
    static Func<DateTime> calendar = () => DateTime.UtcNow;

    /// <summary>The speed of game time. At 0 no physics steps run, but frames do.</summary>
    public static float Scale
    {
        get => scale;
        set => scale = MathF.Max(0, value);
    }

    /// <summary>Game seconds that this frame covers, or <see cref="StepSeconds"/> inside a physics step.</summary>
    public static float Delta => InPhysicsStep ? StepSeconds : frameDelta;

    public static float Time => (float)GameSeconds;
    public static float UnscaledDelta { get; private set; }
    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>Seconds since the start, including the whole of every slow frame.</summary>
    public static float RealTime => (float)realTime;

    public static int Frame { get; private set; }
    public static int Step { get; private set; }
    public static bool InPhysicsStep { get; private set; }

    /// <summary>The host's calendar; headless it follows the hand-stepped clock.</summary>
    public static DateTime UtcNow => calendar();

    public static double GameSeconds => InPhysicsStep ? Step * ExactStep : frameTime;

    /// <summary>
    /// The game time of the physics step that runs, or else of the last one: how far the game's own course has come.
    /// Between steps <see cref="GameSeconds"/> runs ahead of it by a part of a step, which depends on the frames.
    /// </summary>
    public static double SteppedSeconds => Step * ExactStep;
    internal static double RealSeconds => realTime;
    internal static float StepFraction { get; private set; }

    /// <summary>A task that ends on the main thread after some real time, also while the game is paused.</summary>
    public static Task RealDelay(float seconds) => MainThread.Delay(seconds);

    internal static void BeginFrame(double realSeconds)
    {
        var seconds = Math.Min(realSeconds, LongestFrame);
        Frame++;
        realTime += realSeconds;
        unscaledTime += seconds;
        UnscaledDelta = (float)seconds;
        frameDelta = (float)(seconds * scale);
        lastFrameTime = frameTime;
        frameTime += seconds * scale;
    }

    internal static bool TryBeginStep()
    {
        var due = frameTime - Step * ExactStep >= ExactStep - Tolerance;

        // A pause drops the steps that were still due, but never turns back time that a frame has already shown.
        if (due && scale == 0)
            frameTime = Math.Max(Step * ExactStep, lastFrameTime);

        InPhysicsStep = due && scale > 0;
        if (InPhysicsStep)
            Step++;
        else
            StepFraction = Calc.Clamp01((float)(frameTime / ExactStep - Step));
        return InPhysicsStep;
    }

    internal static void Reset(Func<DateTime> utcNow)
    {
        calendar = utcNow;
        frameTime = lastFrameTime = unscaledTime = realTime = 0;
        frameDelta = UnscaledDelta = StepFraction = 0;
        Frame = Step = 0;
        scale = 1;
        InPhysicsStep = false;
    }
}
