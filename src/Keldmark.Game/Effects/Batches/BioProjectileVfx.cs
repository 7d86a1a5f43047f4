namespace Keldmark4.Effects;

/// <summary>Marks a biochemical bullet for its batch.</summary>
public sealed class BioProjectileVfx : Component
{
    public void Ignite()
    {
        // PENDING
    }
}
