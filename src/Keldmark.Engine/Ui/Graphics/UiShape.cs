namespace Keldmark.Engine.Ui;

/// <summary>A graphic that builds its own mesh: when first drawn, when its rectangle or colour
/// changes, and after <see cref="Redraw"/>.</summary>
public abstract class UiShape : UiGraphic
{
    [NotCloned] readonly Mesh mesh = new();
    [NotCloned] Rect? builtFor;

    /// <summary>The up-to-date mesh.</summary>
    public Mesh Mesh
    {
        get
        {
            if (builtFor != Owner.Rect)
            {
                builtFor = Owner.Rect;
                mesh.Clear();
                Guard(static self => ((UiShape)self).Build(((UiShape)self).mesh, self.Owner.Rect));
            }

            return mesh;
        }
    }

    private protected override bool MayDrawOutsideRect => true;

    public void Redraw() => builtFor = null;

    /// <summary>Fills an empty mesh in the object's units.
    /// <see cref="UiGraphic.Color"/> counts only where it is used here.</summary>
    protected abstract void Build(Mesh mesh, Rect rect);

    internal override void Draw(DrawList list, Color? shadowColor)
    {
        var tint = list.Tint;
        list.Tint *= shadowColor ?? Color.White;
        list.Triangles(Mesh);
        list.Tint = tint;
    }

    private protected override void OnColorChanged() => Redraw();
}
