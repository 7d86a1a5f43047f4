namespace Keldmark.Engine.Ui;

/// <summary>An object's own wishes towards the layouts around it.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>The parent's group leaves this object alone.</summary>
    public bool Ignore { get; set; }

    public float? PreferredWidth { get; set; }
    public float? PreferredHeight { get; set; }
    public Vector2 MinimumSize { get; set; }

    internal float? PreferredAlong(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;
}
