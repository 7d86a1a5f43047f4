namespace Keldmark.Engine.Scenes;

/// <summary>
/// Loops the first of its clips whose flag is set, firing the clip's events as it passes them.
/// It advances in physics steps, so events fire alike at every speed, off-screen and headless.
/// </summary>
public sealed class Animator : Component
{
    Dictionary<string, float>? parameters;

    // The table of its last life, emptied, for the first parameter of the next.
    [NotCloned] Dictionary<string, float>? spareParameters;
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
        (parameters ??= TakeSpareParameters())[name] = value;
        parametersWereRead = false;
        WakeSteps();
    }

    public float GetFloat(string name, float fallback = 0) => parameters?.GetValueOrDefault(name, fallback) ?? fallback;

    protected internal override void OnReuse()
    {
        (current, speedOfLoop, parametersWereRead) = (null, 0, false);
        parameters?.Clear();
        spareParameters ??= parameters;
    }

    // Its loops stay where they lie, beside the rest of the tree, which its steps read with them: a copy would be new
    // objects wherever the heap stands at the take-up. They are kept only where they are still what a copy would be.
    internal override void KeepCopiesOf(Component original, Cloner cloner)
    {
        var loops = ((Animator)original).Loops;
        if (!AreCopiesOf(loops, cloner))
            return;

        // Paired as a copy's would be, so that whatever else in the tree points at one of them points at the kept one.
        cloner.Pair(loops, Loops);
        for (var i = 0; i < loops.Count; i++)
        {
            cloner.Pair(loops[i], Loops[i]);
            for (var j = 0; j < loops[i].Events.Count; j++)
                cloner.Pair(loops[i].Events[j], Loops[i].Events[j]);
        }
    }

    protected internal override void OnPhysicsStep()
    {
        if (!parametersWereRead)
            ReadParameters();
        if (current is not { } loop)
        {
            // With no loop to play there is nothing to do until a parameter changes.
            SleepSteps();
            return;
        }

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

    bool AreCopiesOf(List<AnimationLoop> originals, Cloner cloner)
    {
        if (Loops.Count != originals.Count)
            return false;

        for (var i = 0; i < originals.Count; i++)
        {
            var (kept, original) = (Loops[i], originals[i]);
            if (kept.Flag != original.Flag || kept.SpeedParameter != original.SpeedParameter
                || kept.Seconds != original.Seconds || kept.Events.Count != original.Events.Count)
                return false;

            for (var j = 0; j < original.Events.Count; j++)
            {
                var (keptCue, cue) = (kept.Events[j], original.Events[j]);
                if (keptCue.At != cue.At || !keptCue.Call.IsRetargeted(cue.Call, cloner.Map(cue.Call.Target)))
                    return false;
            }
        }

        return true;
    }

    Dictionary<string, float> TakeSpareParameters()
    {
        var table = spareParameters ?? [];
        spareParameters = null;
        return table;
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
