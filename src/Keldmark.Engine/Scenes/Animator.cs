namespace Keldmark.Engine.Scenes;

/// <summary>
/// Loops the first of its clips whose flag is set, firing the clip's events as it passes them.
/// It advances in physics steps, so events fire alike at every speed, off-screen and headless.
/// </summary>
public sealed class Animator : Component
{
    Dictionary<string, float>? parameters;

    [NotCloned] AnimationLoop? current;
    [NotCloned] float speedOfLoop;
    [NotCloned] bool parametersWereRead;

    /// <summary>To be filled before the first physics step.</summary>
    public List<AnimationLoop> Loops { get; } = [];
    public float Speed { get; set; } = 1;

    /// <summary>How far the current loop has come, from 0 to 1.</summary>
    public float Progress { get; private set; }

    public void SetFlag(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public bool GetFlag(string name) => GetFloat(name) != 0;

    public void SetFloat(string name, float value)
    {
        (parameters ??= [])[name] = value;
        parametersWereRead = false;
    }

    public float GetFloat(string name, float fallback = 0) => parameters?.GetValueOrDefault(name, fallback) ?? fallback;

    protected internal override void OnReuse() => (current, speedOfLoop, parametersWereRead) = (null, 0, false);

    protected internal override void OnPhysicsStep()
    {
        if (!parametersWereRead)
            ReadParameters();
        if (current is not { } loop)
            return;

        var from = Progress;
        var to = from + MathF.Max(0, Speed * speedOfLoop) * Clock.StepSeconds / loop.Seconds;
        Progress = to % 1;
        foreach (var cue in loop.Events)
        {
            for (var at = cue.At; at <= to && IsLive; at++)
            {
                if (at > from)
                    cue.Call.Invoke();
            }
        }
    }

    void ReadParameters()
    {
        var wanted = WantedLoop();
        if (wanted != current)
            (current, Progress) = (wanted, 0);
        speedOfLoop = wanted?.SpeedParameter is { } name ? GetFloat(name, 1) : 1;
        parametersWereRead = true;
    }

    AnimationLoop? WantedLoop()
    {
        foreach (var loop in Loops)
        {
            if (loop.Flag is null || GetFlag(loop.Flag))
                return loop;
        }

        return null;
    }
}
