namespace Keldmark4.Settings;

/// <summary>Makes the objects that the theme's widgets live on.</summary>
static class ThemeOverlay
{
    /// <summary>A child that covers its parent and that layouts leave alone.</summary>
    public static SceneObject AddOverlay(this SceneObject parent, string name)
    {
        var overlay = parent.AddChild(name).Stretch();
        overlay.Add<LayoutItem>().Ignore = true;
        return overlay;
    }
}
