namespace Keldmark.Engine.Ui;

/// <summary>Gives its object the size that the object's text or layout group prefers.</summary>
public sealed class SizeFitter : Layout
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; }

    internal bool Fits(int axis) => Enabled && (axis == 0 ? FitWidth : FitHeight);

    private protected override void Apply(int axis, bool force)
    {
        if (Fits(axis))
            Owner.Size = With(Owner.Size, axis, Preferred(Owner, axis));
    }
}
