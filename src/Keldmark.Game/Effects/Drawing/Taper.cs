namespace Keldmark4.Effects;

/// <summary>How a stroke changes from its first point to its last.</summary>
public enum Taper
{
    None,

    /// <summary>Grows fainter.</summary>
    Fade,

    /// <summary>Grows fainter, and narrows to about a quarter.</summary>
    FadeAndNarrow,

    /// <summary>Swells in the middle and is pinched at both ends.</summary>
    Pinch,
}
