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
        OwnerId = owner.Id,
        Action = action,
        // Counted from the step, so that a call made between steps falls due in the same step at any speed.
        Due = Clock.SteppedSeconds + delay,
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
            // The owner is looked at only when the time has come: every hit of a big wave leaves calls here.
            while (calls[i] is { Action: not null } call && call.Due <= now)
            {
                var isWanted = call.IsWanted;
                calls[i] = isWanted && call.Period > 0 ? call with { Due = call.Due + call.Period } : call with { Action = null };
                if (isWanted)
                    Log.Guard(call.Action);
            }
        }

        calls.RemoveAll(static call => call.Action is null);
    }

    public static void Clear() => calls.Clear();

    struct Call
    {
        public SceneItem Owner;
        public int OwnerId;
        public Action? Action;
        public double Due;
        public float Period;
        public int Activation;

        // An owner that ended and was taken up again as a new one has a new identity, and no calls of the old.
        public readonly bool IsWanted =>
            !Owner.IsDestroyed && Owner.Id == OwnerId && (Period <= 0 || ((Component)Owner).Activation == Activation);
    }
}
