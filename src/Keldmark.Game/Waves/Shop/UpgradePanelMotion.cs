/*
 * Wraps the panel's children in one scaled object and keeps it on the bottom edge. Configure does
 * the wrapping once, and OnLateFrame fits the wrapper again when the panel's size changes.
 */
namespace Keldmark4.Waves;

/// <summary>Shrinks the shop's content towards the bottom edge of the screen.</summary>
public sealed class UpgradePanelMotion : Component
{
    const float SmallestScale = 0.7f;
    const float AsGoodAsFull = 0.999f;

    SceneObject? content;
    float scale = 1;
    Vector2 lastSize;

    public void Configure(float value)
    {
        scale = Calc.Clamp(value, SmallestScale, 1);
        if (scale >= AsGoodAsFull || content.Exists())
            return;

        // The list is copied before the wrapper is added, so the wrapper is not made its own
        // child.
        var children = Owner.Children.ToList();
        content = Owner.AddChild("Compact upgrade content");
        content.Pivot = Owner.Pivot;
        content.Stretch();
        foreach (var child in children)
            child.SetParent(content);

        Fit(content);
    }

    protected override void OnLateFrame()
    {
        if (content.Exists() && Vector2.DistanceSquared(Owner.Size, lastSize) >= 1e-10f)
            Fit(content);
    }

    void Fit(SceneObject wrapper)
    {
        lastSize = Owner.Size;
        wrapper.SetScale(scale);
        // Scaling about the pivot lifts the bottom edge, and this lowers it again: height 1080,
        // scale 0.8 and pivot 0.5 give -108.
        wrapper.AnchoredPosition = new(0, -lastSize.Y * (1 - scale) * Owner.Pivot.Y);
    }
}
