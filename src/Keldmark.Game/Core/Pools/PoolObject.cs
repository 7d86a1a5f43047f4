using System.Collections;
using Keldmark4.Hud;

namespace Keldmark4.Core;

/// <summary>Sends its object back to the pool a fixed game time after it was taken.</summary>
public sealed class PoolObject : Component
{
    public float lastTime = 1.5f;

    Routine? countdown;

    public void ReStart()
    {
        countdown?.Stop();
        countdown = Owner.IsActive ? StartRoutine(CountdownIE()) : null;
    }

    public void BackToPool()
    {
        Owner.SetActive(false);

        // A coin that is cut short must still pay.
        Owner.Get<CoinFlyEffect>()?.Collect();
    }

    protected override void OnEnable() => ReStart();

    IEnumerator CountdownIE()
    {
        yield return Wait.Seconds(lastTime);
        BackToPool();
    }
}
