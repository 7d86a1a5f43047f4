namespace Keldmark4.Hud;

/// <summary>The short way to build a progress bar.</summary>
public static class BarBuilding
{
    /// <summary>Makes the object a slider from 0 to 1 that only shows its value: a track with a "fill" inside it.</summary>
    public static UiSlider AddBar(this SceneObject o, Color track, Color fill, float value = 0, float inset = 0)
    {
        o.AddImage(track);
        var filled = o.AddChild("fillArea").Stretch(inset).AddChild("fill").Stretch();
        filled.AddImage(fill);
        return o.Add(new UiSlider { Fill = filled, Interactable = false, Navigable = false }, bar => bar.SetSilently(value));
    }
}
