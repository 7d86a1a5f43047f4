using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>The names, colours and measures of a relic picker. Heights are fractions of the screen.</summary>
sealed record RelicPickerStyle
{
    public required string Name { get; init; }

    public required Color Backdrop { get; init; }

    public required Color ButtonFill { get; init; }

    /// <summary>How far a button stays inside its anchors.</summary>
    public required Vector2 ButtonMargin { get; init; }

    public required float TitleBottom { get; init; }

    public required float RowPitch { get; init; }

    public required float FooterTop { get; init; }

    public required string IconName { get; init; }

    /// <summary>The object name of a button with a caption.</summary>
    public required Func<string, string> ButtonName { get; init; }

    public required Func<RelicDataSO, string> RowName { get; init; }
}
