namespace Keldmark4.Effects;

/// <summary>The crackling shell of a ball of lightning.</summary>
public sealed class BallLightningVfx : Component
{
    public float Radius = 1;

    public void Pulse()
    {
        // PENDING
    }
}
