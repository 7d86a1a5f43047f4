namespace Keldmark.Engine.Audio;

/// <summary>A piece of written music that loops without a seam.</summary>
public sealed class Score
{
    /// <summary>A dotted eighth, which falls between the notes that cause it.</summary>
    const int EchoSteps = 3;

    readonly ScoreFile file;
    readonly List<(Instrument Instrument, Note Note)> notes;

    Score(ScoreFile file)
    {
        this.file = file;
        notes = Arranger.WriteOut(file);
        Seconds = (float)file.Seconds;
    }

    public float Seconds { get; }

    /// <exception cref="System.Text.Json.JsonException">The text is not a valid score.</exception>
    public static Score Parse(string json)
    {
        var file = SynthesisJson.Read<ScoreFile>(json);
        file.Validate();
        return new Score(file);
    }

    /// <summary>Interleaved stereo samples at 44100 Hz, the same every time.</summary>
    public short[] Render()
    {
        var mixer = new LoopMixer(Pcm.Samples(file.Seconds));
        foreach (var line in notes.GroupBy(entry => entry.Instrument, entry => entry.Note))
            PlayLine(line.Key, [.. line], mixer);

        var hall = new Hall(Pcm.Samples(EchoSteps * file.StepSeconds));
        return Pcm.Normalise(mixer.Finish(hall), file.Peak);
    }

    void PlayLine(Instrument instrument, Note[] line, LoopMixer mixer)
    {
        var sounds = SoundDistinctNotes(instrument, line);
        float side = instrument.Spread;
        foreach (var note in line)
        {
            int start = Pcm.Samples(file.TimeOf(note.Step));
            mixer.Add(sounds[SoundOf(note, instrument)], start, instrument, note.Loudness, instrument.Pan + side);
            side = -side;
        }
    }

    // Music repeats itself, so only a small share of the notes need to be synthesised.
    Dictionary<(int Semitones, int Steps), float[]> SoundDistinctNotes(Instrument instrument, Note[] line) =>
        line.Select(note => SoundOf(note, instrument))
            .Distinct()
            .ToDictionary(sound => sound, sound => instrument.Play(sound.Semitones, (float)(sound.Steps * file.StepSeconds)));

    static (int Semitones, int Steps) SoundOf(Note note, Instrument instrument) =>
        (note.Semitones, instrument.Rings ? 0 : note.Steps);
}
