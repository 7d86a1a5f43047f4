namespace Keldmark4.Effects;

/// <summary>Picks the frames of drawn animations, and stretches and places them wherever their pivots lie.</summary>
static class SpriteFrames
{
    /// <summary>A sprite visual on this object that follows the switch for attack effects.</summary>
    public static SpriteVisual AddWeaponSprite(this SceneObject o, int sortingOrder)
    {
        var visual = o.Add(new SpriteVisual { SortingOrder = sortingOrder });
        VisualPreferences.TrackWeapon(visual);
        return visual;
    }

    /// <summary>The frame of an animation that plays once; none before its start or after its end.</summary>
    public static Sprite? Once(this IReadOnlyList<Sprite>? frames, int index) =>
        frames is not null && index >= 0 && index < frames.Count ? frames[index] : null;

    public static Sprite? Looped(this IReadOnlyList<Sprite>? frames, int index) =>
        frames is { Count: > 0 } ? frames[index % frames.Count] : null;

    /// <summary>The width at which a sprite of some height keeps its proportions.</summary>
    public static float WidthAt(this Sprite sprite, float height) => height * sprite.Size.X / sprite.Size.Y;

    /// <summary>Shows a sprite at a size, with its middle on a point. All are in the parent's units.</summary>
    public static void ShowCentered(this SpriteVisual visual, Sprite sprite, Vector2 center, Vector2 size, float angle = 0)
    {
        var scale = size / sprite.Size;
        visual.Sprite = sprite;
        visual.Enabled = true;
        visual.Owner.LocalScale = scale;
        visual.Owner.LocalAngle = angle;
        visual.Owner.LocalPosition = center - (sprite.Bounds.Center * scale).Rotated(angle);
    }

    /// <summary>Shows a sprite at a size, with the middle of its left edge at a height on the parent's y axis.</summary>
    public static void ShowLeftAnchored(this SpriteVisual visual, Sprite sprite, Vector2 size, float y = 0) =>
        visual.ShowCentered(sprite, new(size.X / 2, y), size);
}
