namespace Keldmark.Engine.Ui;

/// <summary>A graphic that draws itself anew in every frame. For a few ever-changing boxes that is cheaper than a mesh.</summary>
public abstract class UiDrawing : UiGraphic
{
    /// <summary>Adds shapes in the object's units. Nothing is drawn while the rectangle is out of sight.</summary>
    protected abstract void Draw(DrawList list, Rect rect);

    internal override void Draw(DrawList list, Color? shadowColor)
    {
        if (shadowColor is null)
            Draw(list, Owner.Rect);
    }
}
