namespace Keldmark4.Relics;

/// <summary>A vortex that pulls monsters towards its centre.</summary>
public sealed class BulletBlackHole : Component
{
    public float radius;

    public void Work()
    {
        // PENDING
    }
}
