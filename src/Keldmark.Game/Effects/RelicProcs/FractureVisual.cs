/*
 * Plays a burst of cracks at a point, using components that LiveVisuals hands out again once they
 * have played. Play takes one and restarts its age; OnFrame ages it, redraws its lines and retires
 * it when its life is over. The lines are built once, in OnCreate, and kept through each reuse.
 */
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>Eight glowing cracks that run outward from a monster and fade.</summary>
public sealed class FractureVisual : Component
{
    public const int MostAtOnce = 32;

    const float Life = 0.65f;
    const float Lift = 0.25f;
    const int SortingOrder = 55;

    static readonly LiveVisuals<FractureVisual> live = new(MostAtOnce, "Fracture cracks and shards");

    readonly LineVisual[] cracks = new LineVisual[8];
    float age;

    /// <summary>
    /// A reused one may still hold an age past Life, and without the reset would retire on its
    /// first frame.
    /// </summary>
    public static void Play(Vector2 position) => live.Take(position + new Vector2(0, Lift)).age = 0;

    protected override void OnCreate()
    {
        var material = new Material(EffectShaders.Blended);
        for (var i = 0; i < cracks.Length; i++)
        {
            cracks[i] = new() { Material = material, WorldSpace = false, RoundCaps = true, SortingOrder = SortingOrder };
            VisualPreferences.TrackWeapon(Owner.AddChild("Fracture shard").Add(cracks[i]));
        }
    }

    protected override void OnFrame()
    {
        age += Clock.Delta;
        // The last frame can overshoot Life; clamping keeps the fade from going below zero.
        var progress = Calc.Clamp01(age / Life);
        for (var i = 0; i < cracks.Length; i++)
            DrawCrack(cracks[i], Calc.Direction(360f * i / cracks.Length), progress);
        if (age >= Life)
            live.Retire(this);
    }

    // Only the end of the scene destroys one, and then all of them.
    protected override void OnDestroy() => live.Forget();

    static void DrawCrack(LineVisual crack, Vector2 outward, float progress)
    {
        // The root slides from 0.08 out to 0.78, while the length stays 0.43.
        var (root, side) = (outward * (0.08f + 0.7f * progress), outward.Perpendicular());
        crack.SetPoints(
            root, root + outward * 0.18f + side * 0.09f, root + outward * 0.3f - side * 0.05f, root + outward * 0.43f);

        var fade = 1 - progress;
        (crack.StartWidth, crack.EndWidth) = (0.055f * fade, 0.012f * fade);
        (crack.StartColor, crack.EndColor) = (Palette.Effects.FractureVisualHot.WithAlpha(fade),
            Palette.Effects.FractureVisualEmber.WithAlpha(fade));
    }
}
