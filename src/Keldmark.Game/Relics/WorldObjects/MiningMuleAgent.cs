namespace Keldmark4.Relics;

/// <summary>Makes a robot a mining mule: delivers it, and removes it when its time is up.</summary>
public sealed class MiningMuleAgent : Component
{
    public RelicInstance? relic;
    public int serial;

    public float YieldMultiplier => 1; // PENDING

    public static void Sync(RelicInstance relic)
    {
        // PENDING
    }

    public void Expire()
    {
        // PENDING
    }
}
