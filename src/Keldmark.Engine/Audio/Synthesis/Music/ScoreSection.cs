namespace Keldmark.Engine.Audio;

/// <summary>A stretch of a score's arrangement.</summary>
sealed class ScoreSection
{
    /// <summary>One chord name to a bar; this sets the section's length.</summary>
    public required string Chords { get; init; }

    /// <summary>For each instrument that plays, the names of its patterns, repeated to fill the section.</summary>
    public required Dictionary<string, string> Play { get; init; }

    internal int Bars => SynthesisJson.Words(Chords).Length;
}
