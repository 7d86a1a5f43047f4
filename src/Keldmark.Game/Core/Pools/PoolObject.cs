using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>Sends its object back to the pool a fixed game time after it was taken.</summary>
public sealed class PoolObject : Component
{
    public float lastTime = 1.5f;

    // A deadline instead of a routine, because a big wave takes thousands of objects a second.
    double deadline;
    int frameOfStart;

    /// <summary>After every other frame callback, so that the object's last frame is a whole one.</summary>
    protected override int ExecutionOrder => int.MaxValue;

    public void ReStart() => (deadline, frameOfStart) = (Clock.GameSeconds + lastTime, Clock.Frame);

    public void BackToPool()
    {
        Owner.SetActive(false);

        // A coin that is cut short must still pay.
        Owner.Get<CoinFlyEffect>()?.Collect();
    }

    protected override void OnEnable() => ReStart();

    protected override void OnFrame()
    {
        if (Clock.GameSeconds >= deadline && Clock.Frame != frameOfStart)
            BackToPool();
    }
}
