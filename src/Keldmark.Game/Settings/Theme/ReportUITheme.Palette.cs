namespace Keldmark4.Settings;

/// <summary>The dark blue-grey palette that every screen shares.</summary>
public sealed partial class ReportUITheme
{
    /// <summary>Panel and card fills.</summary>
    public static readonly Color Surface = new(0.035f, 0.062f, 0.09f);

    /// <summary>Recessed fields, dropdowns, scrollbars and unselected tabs.</summary>
    public static readonly Color Inset = new(0.021f, 0.04f, 0.061f);

    /// <summary>Button fills and selected tabs.</summary>
    public static readonly Color ButtonFill = new(0.075f, 0.31f, 0.39f);

    /// <summary>Highlights, check marks, slider fills, the hover wash and the frame bar.</summary>
    public static readonly Color Accent = new(0.3f, 0.8f, 0.88f);

    /// <summary>Bright text, control captions and the close glyph.</summary>
    public static readonly Color Ink = new(0.8f, 0.86f, 0.9f);

    /// <summary>Dim text.</summary>
    public static readonly Color Muted = new(0.56f, 0.66f, 0.73f);

    /// <summary>Panel frame lines.</summary>
    public static readonly Color Border = new(0.16f, 0.3f, 0.36f);

    /// <summary>What lies behind a dialog; its users choose the alpha.</summary>
    internal static readonly Color Backdrop = new(0.005f, 0.012f, 0.026f);

    internal static readonly Color Heading = new(0.7f, 0.94f, 1);
}
