/*
 * Counts frames from the moment of Initialize, which must come first because it creates the sprite
 * that each late frame draws on.
 */
namespace Keldmark4.Effects;

/// <summary>One shotgun blast, stretched from the muzzle along local +x. It plays once and destroys its object.</summary>
public sealed class HandDrawShotgunVfx : Component
{
    IReadOnlyList<Sprite>? frames;
    SpriteVisual spriteRenderer = null!;
    float born;
    float fps;
    float length;
    float width;

    public void Initialize(IReadOnlyList<Sprite>? animationFrames, float frameRate, Vector2 size)
    {
        frames = animationFrames;
        fps = MathF.Max(frameRate, 1);
        length = MathF.Max(size.X, 0.01f);
        width = MathF.Max(size.Y, 0.01f);
        born = Clock.Time;
        spriteRenderer = Owner.AddWeaponSprite(10);
        Draw(0);
    }

    protected override void OnLateFrame() => Draw(Clock.Time - born);

    void Draw(float age)
    {
        var index = Calc.FloorToInt(MathF.Max(age, 0) * fps);
        if (frames.Once(index) is { } frame)
            spriteRenderer.ShowLeftAnchored(frame, new(length, width));
        else
            spriteRenderer.Enabled = false;

        // Without frames, or with an empty list, this already holds at index 0, so Initialize
        // itself destroys the object. Six frames at 12 per second last 0.5 s.
        if (frames is null || index >= frames.Count)
            Owner.Destroy();
    }
}
