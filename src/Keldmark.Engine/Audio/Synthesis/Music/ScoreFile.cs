namespace Keldmark.Engine.Audio;

/// <summary>The fields of a <c>.score.json</c> file. A bar is four beats of four steps.</summary>
sealed class ScoreFile
{
    public const int StepsPerBeat = 4;
    public const int StepsPerBar = 16;

    /// <summary>Beats to a minute.</summary>
    public required float Tempo { get; init; }

    /// <summary>The share of a step by which every second step comes late.</summary>
    public float Swing { get; init; }

    /// <summary>The loudest sample, as a share of full scale.</summary>
    public float Peak { get; init; } = 0.5f;

    public required Dictionary<string, Instrument> Instruments { get; init; }

    /// <summary>The notes of each chord, which patterns pick by number.</summary>
    public required Dictionary<string, string> Chords { get; init; }

    /// <summary>Written in the notation of <see cref="NoteText"/>.</summary>
    public required Dictionary<string, string> Patterns { get; init; }

    public required ScoreSection[] Arrangement { get; init; }

    internal double StepSeconds => 60.0 / Tempo / StepsPerBeat;
    internal double Seconds => Arrangement.Sum(section => section.Bars) * StepsPerBar * StepSeconds;

    public double TimeOf(int step) => (step + step % 2 * (double)Swing) * StepSeconds;

    public void Validate()
    {
        SynthesisJson.Require(Tempo is >= 20 and <= 400, "'tempo' must be from 20 to 400.");
        SynthesisJson.Require(Swing is >= 0 and < 1, "'swing' must be at least 0 and below 1.");
        SynthesisJson.Require(Peak is > 0 and <= 1, "'peak' must be above 0 and at most 1.");
        SynthesisJson.Require(Seconds > 0, "'arrangement' has no bars.");
        foreach (var instrument in Instruments.Values)
            instrument.Validate();
    }
}
