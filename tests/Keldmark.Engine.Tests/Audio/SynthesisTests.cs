/*
 * Tests the synthesiser by rendering recipes and scores to 16-bit samples and measuring them.
 * Recipes give one channel and are checked for length, peak and silent ends; scores give two
 * interleaved channels and are checked for pitch and for a seamless loop. Faulty JSON must raise a
 * JsonException that says what is wrong. The score tests share OneBar, which lasts two seconds.
 */
using System.Text.Json;
using Keldmark.Engine.Audio;

namespace Keldmark.Engine.Tests;

public class SynthesisTests
{
    const int SampleRate = 44100;

    [Theory]
    [InlineData("sine")]
    [InlineData("triangle")]
    [InlineData("saw")]
    [InlineData("square")]
    [InlineData("noise")]
    [InlineData("grit")]
    public void AnOverloadedRecipeKeepsItsPeakAndLengthAndHasSilentEnds(string wave)
    {
        // A gain of 40 drives the sound far past its peak, and the low-pass starts at 30000, above
        // half the sample rate.
        var recipe = SoundRecipe.Parse($$"""
            { "peak": 0.5, "echo": { "delay": 0.05, "feedback": 0.5 }, "layers": [
              { "wave": "{{wave}}", "gain": 40, "hold": 0.1, "strikes": [0, 7], "every": 0.05,
                "lowPass": [30000, 200, 0.01], "resonance": 8 } ] }
            """);

        short[] samples = recipe.Render();

        Assert.Equal(recipe.Seconds, (double)samples.Length / SampleRate, 0.0001);
        // Half of 32767 is 16383.5, so either rounding passes. The cast to int comes first because
        // Math.Abs throws for the lowest short.
        Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 16383, 16384);
        Assert.Equal([0, 0], new[] { samples[0], samples[^1] });
        // Rendering twice must give equal samples, so even the noise has to be repeatable.
        Assert.Equal(samples, recipe.Render());
    }

    [Theory]
    [InlineData("""{ "layers": [{ "wobbliness": 1 }] }""", "wobbliness")]
    [InlineData("""{ "layers": [{ "pitch": [440, 0] }] }""", "pitch")]
    [InlineData("""{ "layers": [{ "attack": 0 }] }""", "attack")]
    [InlineData("""{ "layers": [{}], "echo": { "delay": 0.1, "feedback": 1 } }""", "echo")]
    [InlineData("""{ "layers": [] }""", "layers")]
    public void AFaultyRecipeNamesItsField(string json, string field) =>
        Assert.Contains(field, Assert.Throws<JsonException>(() => SoundRecipe.Parse(json)).Message);

    /// <summary>
    /// A bare number picks a note of the chord C4 E4 G4: 2 is E4, near 330 Hz, and 1' is C4 an
    /// octave higher, near 523.
    /// </summary>
    [Theory]
    [InlineData("A4:16", 440)]
    [InlineData("Bb3:16", 233)]
    [InlineData("F#5:16", 740)]
    [InlineData("2:16", 330)]
    [InlineData("1':16", 523)]
    public void NotesSoundAtTheirPitch(string pattern, int hertz)
    {
        short[] left = LeftChannel(OneBar(pattern).Render());

        // Counts upward zero crossings over exactly one second, so the count is the pitch in
        // hertz. It starts half a second in, past the onset of the note.
        int cycles = Enumerable.Range(SampleRate / 2, SampleRate).Count(i => left[i] <= 0 && left[i + 1] > 0);

        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Theory]
    [InlineData("A4:15", "", "15 steps")]
    [InlineData("H4:16", "", "H4")]
    [InlineData("4:16", "", "'4'")]
    [InlineData("A4:16", "\"flanger\": 1,", "flanger")]
    public void AFaultyScoreSaysWhatIsWrong(string pattern, string fields, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<JsonException>(() => OneBar(pattern, fields)).Message);

    [Fact]
    public void TailsWrapRoundTheLoop()
    {
        const string Wet = "\"echo\": 0.4, \"reverb\": 0.4,";
        var score = OneBar(".:15 A4:1", Wet);
        short[] late = score.Render();
        short[] early = OneBar("A4:1 .:15", Wet).Render();

        // On a true ring, moving the note only turns the ring.
        int turn = 2 * (int)Math.Round(SampleRate * 15 / 8.0);
        // The note moves by 15 steps of 0.125 s, which is 82687.5 frames, rounded to 82688 and
        // doubled for two channels. The modulo carries the index past the loop's end.
        int worst = Enumerable.Range(0, early.Length).Max(i => Math.Abs(early[i] - late[(i + turn) % late.Length]));

        Assert.Equal(2, score.Seconds);
        Assert.Equal(2 * 2 * SampleRate, late.Length);
        Assert.InRange(worst, 0, 16);
    }

    /// <summary>
    /// Four beats at tempo 120 last two seconds, so each of the 16 steps takes 0.125 s. The
    /// instrumentFields go in front of "layers" and must end in a comma.
    /// </summary>
    static Score OneBar(string pattern, string instrumentFields = "") => Score.Parse($$"""
        { "tempo": 120,
          "instruments": { "flute": { {{instrumentFields}} "layers": [{ "release": 0.2 }] } },
          "chords": { "C": "C4 E4 G4" },
          "patterns": { "tune": "{{pattern}}" },
          "arrangement": [{ "chords": "C", "play": { "flute": "tune" } }] }
        """);

    static short[] LeftChannel(short[] stereo) => [.. stereo.Where((_, index) => index % 2 == 0)];
}
