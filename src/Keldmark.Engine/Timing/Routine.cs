using System.Collections;

namespace Keldmark.Engine.Timing;

/// <summary>A running iterator that resumes across frames. Stopping it runs its <c>finally</c> blocks.</summary>
[NotCloned]
public sealed class Routine
{
    readonly Stack<IEnumerator> nesting = new();
    object? awaited;
    int frameOfLastRun;
    bool isAdvancing;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        nesting.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal bool IsDue => IsRunning && frameOfLastRun != Clock.Frame && awaited switch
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

    internal void Advance()
    {
        frameOfLastRun = Clock.Frame;
        isAdvancing = true;
        try
        {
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
