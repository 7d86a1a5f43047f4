/*
 * Walks the arrangement section by section, turning chord names into pitches and pattern names
 * into bars, then reads each bar against the chord it falls on. Steps are counted from the start
 * of the whole piece, so the score can place a note without knowing its section. A name missing
 * from the file's tables throws a JsonException.
 */
namespace Keldmark.Engine.Audio;

/// <summary>Writes a score's arrangement out as every note that each instrument plays.</summary>
static class Arranger
{
    public static List<(Instrument Instrument, Note Note)> WriteOut(ScoreFile file)
    {
        var notes = new List<(Instrument, Note)>();
        int firstBar = 0;
        foreach (var section in file.Arrangement)
        {
            int[][] chords = ChordsOf(section, file);
            foreach (var (name, patterns) in section.Play)
            {
                var instrument = SynthesisJson.Find(file.Instruments, name, "instrument");
                notes.AddRange(Line(BarsOf(patterns, file), chords, firstBar).Select(note => (instrument, note)));
            }

            // Moves on only after the section's last instrument, since they all start together.
            firstBar += chords.Length;
        }

        return notes;
    }

    static int[][] ChordsOf(ScoreSection section, ScoreFile file) =>
        [.. SynthesisJson.Words(section.Chords)
            .Select(name => NoteText.ReadChord(SynthesisJson.Find(file.Chords, name, "chord")))];

    static string[] BarsOf(string patterns, ScoreFile file)
    {
        string[] names = SynthesisJson.Words(patterns);
        SynthesisJson.Require(names.Length > 0, "An instrument under 'play' has no pattern.");
        return [.. names.SelectMany(name => SynthesisJson.Find(file.Patterns, name, "pattern").Split('|'))];
    }

    /// <summary>
    /// Bars wrap around to fill the section, and those beyond its length are never read. Bar 2 of a
    /// section that starts at bar 4 adds (4 + 2) * 16 = 96 steps.
    /// </summary>
    static IEnumerable<Note> Line(string[] bars, int[][] chords, int firstBar) =>
        from bar in Enumerable.Range(0, chords.Length)
        from note in NoteText.ReadBar(bars[bar % bars.Length], chords[bar])
        select note with { Step = note.Step + (firstBar + bar) * ScoreFile.StepsPerBar };
}
