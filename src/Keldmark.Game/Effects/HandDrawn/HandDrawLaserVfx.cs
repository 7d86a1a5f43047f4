/*
 * Shows a shot whose parts all run on one clock and vanish with their object. Initialize must be
 * called once: it stores the frames, creates the child visuals, fixes the impact places and draws
 * the first picture. OnLateFrame then loops the animations until Lifetime is over and destroys the
 * object.
 */
namespace Keldmark4.Effects;

/// <summary>One laser shot along local +x: an animated beam, a flash at the muzzle and an impact on each monster.</summary>
public sealed class HandDrawLaserVfx : Component
{
    public const float Lifetime = 0.65f;

    const float FadeSeconds = 0.12f;

    public float FramesPerSecond = 15;

    readonly SpriteStamps hits = new() { SortingOrder = 11 };
    IReadOnlyList<Sprite>? beamFrames;
    IReadOnlyList<Sprite>? muzzleFrames;
    IReadOnlyList<Sprite>? hitFrames;
    SpriteVisual? beam;
    SpriteVisual? muzzle;
    float born;
    float length;
    float width;

    public void Initialize(
        IReadOnlyList<Sprite>? body, IReadOnlyList<Sprite>? from, IReadOnlyList<Sprite>? hit,
        float span, float thickness, IReadOnlyList<Impact> worldHits)
    {
        (beamFrames, muzzleFrames, hitFrames) = (body, from, hit);
        length = MathF.Max(span, 0.01f);
        width = MathF.Max(thickness, 0.03f);
        born = Clock.Time;
        beam = CreatePart("Laser body", 8);
        muzzle = CreatePart("Laser emission", 10);

        // An impact is as tall as its monster, however the parents are scaled.
        var unitHeight = MathF.Max(Vector2.TransformNormal(Vector2.UnitY, Owner.ToWorld).Length(), 0.001f);
        hits.Places.Capacity = worldHits.Count;
        foreach (var impact in worldHits)
            hits.Places.Add((Owner.WorldToLocal(impact.position), MathF.Max(impact.height, 0.05f) / unitHeight));
        VisualPreferences.TrackWeapon(Owner.AddChild("Laser impacts").Add(hits));

        Draw(0);
    }

    protected override void OnLateFrame()
    {
        var age = Clock.Time - born;
        if (age >= Lifetime)
            Owner.Destroy();
        else
            Draw(age);
    }

    static void DrawPart(SpriteVisual? part, Sprite? frame, float alpha, Vector2 center, float height, float? span = null)
    {
        // Late frames can come without the parts, which are null until Initialize has run.
        if (!part.Exists())
            return;

        if (frame is null || alpha <= 0)
        {
            part.Enabled = false;
            return;
        }

        part.ShowCentered(frame, center, new(span ?? frame.WidthAt(height), height));
        part.Color = Color.White.WithAlpha(alpha);
    }

    SpriteVisual CreatePart(string partName, int order) => Owner.AddChild(partName).AddWeaponSprite(order);

    void Draw(float age)
    {
        var frame = Calc.FloorToInt(MathF.Max(age, 0) * MathF.Max(FramesPerSecond, 1));
        // Stays at 1 until the last 0.12 s; at an age of 0.59 it is 0.5.
        var alpha = Calc.Clamp01((Lifetime - age) / FadeSeconds);
        // Centred at half its length, the beam starts at the local origin, where the muzzle flash
        // sits. Its span is stretched to the full length, while the flash keeps its proportions.
        DrawPart(beam, beamFrames.Looped(frame), alpha, new(length / 2, 0), width, length);
        DrawPart(muzzle, muzzleFrames.Looped(frame), alpha, Vector2.Zero, MathF.Max(2.1f * width, 0.45f));
        (hits.Sprite, hits.Color) = (hitFrames.Looped(frame), Color.White.WithAlpha(alpha));
    }

    /// <summary>A struck point in the world, and the height of what stands there.</summary>
    public readonly record struct Impact(Vector2 position, float height);
}
