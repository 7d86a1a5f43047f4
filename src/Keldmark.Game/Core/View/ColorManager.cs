namespace Keldmark4.Core;

/// <summary>Colours that the rest of the game shares.</summary>
public sealed class ColorManager : Component
{
    // Neighbours are far apart in hue, so that a tougher monster stands out in a crowd.
    static readonly string[] LifeBarColours =
    [
        "#f0564a", "#ff9c38", "#ffe04a", "#62dc5a", "#3cd8e0", "#4f8cff", "#b070ff", "#ff6cc4", "#f4f6fa",
        "#c8304c", "#c8781e", "#b4c82c", "#20a878", "#2890c8", "#6858e0", "#c038b8", "#ffd9a0",
    ];

    public static ColorManager instance = null!;

    /// <summary>One colour for each power of ten of a monster's life, from below 100 upwards.</summary>
    public List<Color> monsterLifeSliderColorList = [.. LifeBarColours.Select(Color.Hex)];

    protected override void OnCreate() => instance = this;
}
