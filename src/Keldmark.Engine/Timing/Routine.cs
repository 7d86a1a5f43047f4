using System.Collections;

namespace Keldmark.Engine.Timing;

/// <summary>A running iterator that resumes across frames. Stopping it runs its <c>finally</c> blocks.</summary>
[NotCloned]
public sealed class Routine
{
    readonly Stack<IEnumerator> nesting = new();
    object? awaited;
    int frameOfLastRun = -1;
    bool isAdvancing;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        nesting.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    bool IsWaitOver => awaited switch
    {
        Wait wait => wait.IsOver,
        Routine other => !other.IsRunning,
        Task task => task.IsCompleted,
        _ => true,
    };

    public void Stop()
    {
        IsRunning = false;

        // An iterator cannot be disposed from inside itself; Advance does it on the way out.
        while (!isAdvancing && nesting.TryPop(out var steps))
        {
            if (steps is IDisposable disposable)
                Log.Guard(disposable.Dispose);
        }
    }

    /// <summary>Runs on to the next wait, at most once a frame, if the present one is over.</summary>
    internal void Advance()
    {
        if (!IsRunning || frameOfLastRun == Clock.Frame)
            return;

        frameOfLastRun = Clock.Frame;
        isAdvancing = true;
        try
        {
            if (IsWaitOver)
                RunToNextWait();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            IsRunning = false;
        }

        isAdvancing = false;
        if (!IsRunning)
            Stop();
    }

    void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = nesting.Peek();
            if (!steps.MoveNext())
            {
                nesting.Pop();
                IsRunning &= nesting.Count > 0;
            }
            else if (steps.Current is IEnumerator inner)
            {
                nesting.Push(inner);
            }
            else
            {
                awaited = steps.Current;
                return;
            }
        }
    }
}
