namespace Keldmark4.Effects;

/// <summary>One animated laser shot.</summary>
public sealed class HandDrawLaserVfx : Component
{
    public record struct Impact(Vector2 position, float height);
    public float FramesPerSecond = 15;

    public void Initialize(IReadOnlyList<Sprite>? body, IReadOnlyList<Sprite>? from, IReadOnlyList<Sprite>? hit, float span, float thickness, IReadOnlyList<Impact> worldHits)
    {
        // PENDING
    }
}
