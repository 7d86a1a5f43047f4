using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Keldmark.Engine.Audio;

/// <summary>
/// Reads the notation of patterns. Bars are parted by <c>|</c> and notes by spaces.
/// <list type="bullet">
/// <item><c>F#4</c> and <c>Bb3</c> are pitches, <c>x</c> is a drum hit and <c>.</c> a rest.</item>
/// <item><c>3</c> is the third note listed for the bar's chord; <c>3'</c> is an octave above it.</item>
/// <item><c>+</c> joins pitches that sound together; <c>?</c> after them plays them softly.</item>
/// <item><c>:4</c> ends a note with its length in steps, which holds for the rest of the bar. It starts at 1.</item>
/// </list>
/// </summary>
static partial class NoteText
{
    const float SoftLoudness = 0.5f;
    const int Octave = 12;

    /// <summary>The letters at their semitones above C.</summary>
    const string Scale = "C D EF G A B";

    public static List<Note> ReadBar(string bar, int[] chord)
    {
        var notes = new List<Note>();
        int step = 0, steps = 1;
        foreach (string word in SynthesisJson.Words(bar))
        {
            var match = NoteShape().Match(word);
            SynthesisJson.Require(match.Success, $"'{word}' is not a note.");
            if (match.Groups["steps"].Success)
                steps = int.Parse(match.Groups["steps"].Value, CultureInfo.InvariantCulture);

            float loudness = match.Groups["soft"].Success ? SoftLoudness : 1;
            foreach (string pitch in match.Groups["pitches"].Value.Split('+').Where(pitch => pitch != "."))
                notes.Add(new Note(step, steps, ReadPitch(pitch, chord), loudness));
            step += steps;
        }

        SynthesisJson.Require(
            step == ScoreFile.StepsPerBar, $"The bar '{bar.Trim()}' has {step} steps, not {ScoreFile.StepsPerBar}.");
        return notes;
    }

    public static int[] ReadChord(string text) => [.. SynthesisJson.Words(text).Select(ReadNamedPitch)];

    static int ReadPitch(string text, int[] chord) => text switch
    {
        "x" => 0,
        [.. var lower, '\''] => ReadPitch(lower, chord) + Octave,
        [>= '1' and <= '9' and var digit] when digit - '1' < chord.Length => chord[digit - '1'],
        _ => ReadNamedPitch(text),
    };

    static int ReadNamedPitch(string text)
    {
        if (!PitchShape().IsMatch(text))
            throw new JsonException($"'{text}' is neither a pitch nor a note of the chord.");

        int accidental = text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return Scale.IndexOf(text[0]) - Scale.IndexOf('A') + accidental + (text[^1] - '4') * Octave;
    }

    [GeneratedRegex(@"^(?<pitches>[^?:]+)(?<soft>\?)?(:(?<steps>[1-9][0-9]?))?$")]
    private static partial Regex NoteShape();

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex PitchShape();
}
