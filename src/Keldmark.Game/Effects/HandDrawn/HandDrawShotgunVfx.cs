namespace Keldmark4.Effects;

/// <summary>One animated shotgun blast.</summary>
public sealed class HandDrawShotgunVfx : Component
{
    public void Initialize(IReadOnlyList<Sprite>? animationFrames, float frameRate, Vector2 size)
    {
        // PENDING
    }
}
