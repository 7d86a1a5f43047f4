using System.Runtime.InteropServices;

namespace Keldmark.Engine.Timing;

/// <summary>Delayed and repeating calls in game time, resolved after the callbacks of every physics step.</summary>
static class TimedCalls
{
    // Delays are floats, so 0.1 s lies a hair beyond five steps.
    const double Tolerance = 1e-5;

    static readonly List<Call> calls = [];

    public static void Add(SceneItem owner, Action action, float delay, float period) => calls.Add(new()
    {
        Owner = owner,
        Action = action,
        Due = Clock.GameSeconds + delay,
        Period = period,
        Activation = (owner as Component)?.Activation ?? 0,
    });

    public static void Cancel(Component owner, string? methodName)
    {
        foreach (ref var call in CollectionsMarshal.AsSpan(calls))
        {
            if (call.Owner == owner && (methodName is null || call.Action?.Method.Name == methodName))
                call.Action = null;
        }
    }

    public static void RunDue()
    {
        var now = Clock.GameSeconds + Tolerance;
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            while (calls[i] is { IsPending: true } call && call.Due <= now)
            {
                calls[i] = call.Period > 0 ? call with { Due = call.Due + call.Period } : call with { Action = null };
                Log.Guard(call.Action);
            }
        }

        calls.RemoveAll(static call => !call.IsPending);
    }

    public static void Clear() => calls.Clear();

    struct Call
    {
        public SceneItem Owner;
        public Action? Action;
        public double Due;
        public float Period;
        public int Activation;

        public readonly bool IsPending =>
            Action is not null && !Owner.IsDestroyed && (Period <= 0 || ((Component)Owner).Activation == Activation);
    }
}
