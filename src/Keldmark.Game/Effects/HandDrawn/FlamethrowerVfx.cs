namespace Keldmark4.Effects;

/// <summary>A plume of animated flame layers.</summary>
public sealed class FlamethrowerVfx : Component
{
    // PENDING
    public float Length = 3;
    public float Width = 2;
    public float Duration = 3;
    public IReadOnlyList<Sprite>? Frames;
    public float FramesPerSecond = 15;
}
