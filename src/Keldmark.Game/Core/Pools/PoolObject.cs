using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>Sends its object back to the pool a fixed game time after it was taken.</summary>
public sealed class PoolObject : Component
{
    // Lifetimes are floats, so 0.1 s lies a hair beyond five steps.
    const double Tolerance = 1e-5;

    public float lastTime = 1.5f;

    // A deadline instead of a routine, because a big wave takes thousands of objects a second.
    double deadline;

    /// <summary>After every other step callback, so that the object's last step is a whole one.</summary>
    protected override int ExecutionOrder => int.MaxValue;

    public void ReStart()
    {
        deadline = Clock.SteppedSeconds + lastTime;

        // The new deadline may come before the one that it sleeps for.
        WakeSteps();
    }

    public void BackToPool()
    {
        Owner.SetActive(false);

        // A coin that is cut short must still pay.
        Owner.Get<CoinFlyEffect>()?.Collect();
    }

    protected override void OnEnable() => ReStart();

    // In the step, not the frame: a shot that outlived its time by a frame could still hit, and a frame covers more
    // steps at a higher run speed. The steps before it would only compare the clock with the deadline, so it sleeps
    // until then, and returns in the step where it would have, in its place among the others.
    protected override void OnPhysicsStep()
    {
        if (Clock.GameSeconds + Tolerance >= deadline)
            BackToPool();
        else
            SleepStepsUntil(deadline);
    }
}
