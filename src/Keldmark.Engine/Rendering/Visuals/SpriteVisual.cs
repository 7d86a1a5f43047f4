namespace Keldmark.Engine.Rendering;

public sealed class SpriteVisual : Visual, ITinted
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }

    /// <summary>A size in local units to stretch the sprite to, in place of its own.</summary>
    public Vector2? DrawnSize { get; set; }

    public override Rect Bounds => Area.Transformed(Flip * Owner.ToWorld);

    // A shader of its own may do anything; the plain one only places the sprite's picture.
    protected internal override bool DrawsOffMainThread =>
        Material is null || Material.Shader.GetType() == typeof(Shader);

    Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, 1);

    Rect Area => Sprite is null ? default
        : DrawnSize is { } size ? Rect.Between(-size * Sprite.Pivot, size * (Vector2.One - Sprite.Pivot))
        : Sprite.Bounds;

    protected override void Draw(DrawList list)
    {
        if (Sprite is null || Color.A <= 0)
            return;

        if (FlipX)
            list.Transform = Flip * list.Transform;
        var area = Area;
        if (area.Transformed(list.Placing).Overlaps(list.Clip))
            (Material?.Shader ?? Shader.Default).DrawSprite(list, area, this);
    }
}
