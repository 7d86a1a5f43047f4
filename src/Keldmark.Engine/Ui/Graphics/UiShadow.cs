/*
 * Redraws a graphic in the shadow's colour under a shifted transform. UiGraphic.DrawWithEffects
 * calls it just before the graphic's own drawing, so the copies lie beneath.
 */
namespace Keldmark.Engine.Ui;

/// <summary>Draws its object's graphic once more underneath, displaced; as an outline, on all four diagonals.</summary>
public sealed class UiShadow : Component, ITinted
{
    public Color Color { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 Offset { get; set; } = new(1, -1);
    public bool IsOutline { get; set; }

    internal void Draw(DrawList list, UiGraphic graphic)
    {
        var transform = list.Transform;
        // With the default offset: (1, -1), (-1, 1), (-1, -1) and (1, 1).
        ReadOnlySpan<Vector2> offsets = [Offset, -Offset, Offset.WithX(-Offset.X), Offset.WithY(-Offset.Y)];
        foreach (var offset in offsets[..(IsOutline ? 4 : 1)])
        {
            list.Transform = Matrix3x2.CreateTranslation(offset) * transform;
            graphic.Draw(list, Color.Faded(graphic.Color.A));
        }

        list.Transform = transform;
    }
}
