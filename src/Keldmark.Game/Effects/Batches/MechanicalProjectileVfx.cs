namespace Keldmark4.Effects;

/// <summary>Marks a mechanical bullet for its batch and remembers its path.</summary>
public sealed class MechanicalProjectileVfx : Component
{
    public void Pulse()
    {
        // PENDING
    }
}
