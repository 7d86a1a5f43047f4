/*
 * Plays a timed flame by stacking copies of one animation across the plume's width. Each late
 * frame works out the layers anew from the public fields, so these can change while it burns.
 * Layer objects are created when first needed, then hidden and reused. Enabling the component
 * restarts its clock; when the duration is over the layers are only hidden.
 */
namespace Keldmark4.Effects;

/// <summary>A plume along local +x: as many animated flame layers, side by side, as it takes to fill its width.</summary>
public sealed class FlamethrowerVfx : Component
{
    const int MostLayers = 32;
    const int LayerOrder = 9;

    /// <summary>The widest gap between the middles of neighbouring layers, as a share of their height.</summary>
    const float LayerSpacing = 0.45f;

    const int FramesBetweenLayers = 2;
    const float FadeInSeconds = 0.04f;
    const float FadeOutSeconds = 0.12f;

    public float Length = 3;
    public float Width = 2;
    public float Duration = 3;
    public IReadOnlyList<Sprite>? Frames;
    public float FramesPerSecond = 15;

    readonly List<SpriteVisual> layers = [];
    float born;

    protected override int ExecutionOrder => 125;

    protected override void OnEnable() => born = Clock.Time;

    protected override void OnDisable() => HideLayersFrom(0);

    protected override void OnLateFrame()
    {
        var age = Clock.Time - born;
        if (Frames.Once(0) is { } first && age >= 0 && age < Duration)
            Draw(first, age);
        else
            HideLayersFrom(0);
    }

    void Draw(Sprite first, float age)
    {
        var (length, width) = (MathF.Max(Length, 0.01f), MathF.Max(Width, 0.01f));
        // Layers keep the picture's proportions unless the plume is narrower. With length 3, width
        // 2 and a 300 by 100 frame, the height is 1 and the spread 1, which takes 4 layers a third
        // apart.
        var height = MathF.Min(width, length * first.PixelSize.Y / first.PixelSize.X);
        var spread = width - height;
        var count = Math.Min(Calc.CeilToInt(spread / (LayerSpacing * height)) + 1, MostLayers);
        while (layers.Count < count)
            layers.Add(Owner.AddChild($"Flame layer {layers.Count}").AddWeaponSprite(LayerOrder));
        HideLayersFrom(count);

        var alpha = Calc.Clamp01(age / FadeInSeconds) * Calc.Clamp01((Duration - age) / FadeOutSeconds);
        var index = Calc.FloorToInt(MathF.Max(FramesPerSecond, 1) * age);
        for (var i = 0; i < count; i++)
        {
            var offset = count > 1 ? spread * ((float)i / (count - 1) - 0.5f) : 0;
            layers[i].Color = Color.White.WithAlpha(alpha);
            // Each layer runs two frames ahead of the one before it, so that neighbours don't move
            // in step.
            if (Frames.Looped(index + FramesBetweenLayers * i) is { } frame)
                layers[i].ShowLeftAnchored(frame, new(length, height), offset);
            else
                layers[i].Enabled = false;
        }
    }

    void HideLayersFrom(int first)
    {
        for (var i = first; i < layers.Count; i++)
            layers[i].Enabled = false;
    }
}
