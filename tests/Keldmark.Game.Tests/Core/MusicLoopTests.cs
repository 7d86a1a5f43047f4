using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

/// <summary>A track repeats by wrapping round, so whatever lies across its seam is heard every minute or so.</summary>
public sealed class MusicLoopTests
{
    const int Rate = SoundClip.SampleRate;
    const float ShortestLoopSeconds = 45;

    [Fact]
    public void EveryTrackLoopsForLongWithoutAClickAGapOrAJumpAtItsSeam()
    {
        using var game = GameDriver.AtTitle();
        var music = BgmManager.instance;
        SoundClip[] tracks = [music.spaceClip, music.miningClip, music.fightningClip];

        Assert.Empty(tracks.AsParallel().AsOrdered().SelectMany(ProblemsOf));
    }

    static IEnumerable<string> ProblemsOf(SoundClip track)
    {
        var samples = track.Render();
        var frames = samples.Length / track.Channels;
        if (track.Seconds < ShortestLoopSeconds || Math.Abs(frames - track.Seconds * Rate) > 1)
            yield return $"{track.ResourcePath}: {frames} frames for {track.Seconds} s";

        for (var channel = 0; channel < track.Channels; channel++)
        {
            var ring = new Ring([.. samples.Where((_, i) => i % track.Channels == channel).Select(sample => sample / 32768f)]);
            foreach (var problem in ring.SeamProblems())
                yield return $"{track.ResourcePath}, channel {channel}: {problem}";
        }
    }

    /// <summary>One channel of a loop, whose last sample is followed by its first.</summary>
    sealed class Ring(float[] samples)
    {
        const int Moment = Rate / 100;
        const int HalfSecond = Rate / 2;

        // Bass, middle and treble, parted at these frequencies.
        const float LowHertz = 250, HighHertz = 4000;

        int Length => samples.Length;

        public IEnumerable<string> SeamProblems()
        {
            // A click is a step or a bend that the waveform makes nowhere near the seam.
            var near = Enumerable.Range(-Moment, 2 * Moment).Where(i => i is < -1 or > 0).ToList();
            if (Step(0) > near.Max(Step))
                yield return $"steps by {Step(0):0.####} across the seam";
            if (MathF.Max(Bend(-1), Bend(0)) > near.Max(Bend))
                yield return $"bends by {MathF.Max(Bend(-1), Bend(0)):0.####} across the seam";

            // A gap, or a fade to silence, makes the seam the quietest moment of the loop.
            var moments = Length / Moment;
            var quietestAtSeam = Enumerable.Range(-50, 100).Min(k => Decibels(samples, k * Moment, Moment));
            var quietestElsewhere = Enumerable.Range(50, moments - 100).Min(k => Decibels(samples, k * Moment, Moment));
            if (quietestAtSeam < quietestElsewhere)
                yield return $"falls to {quietestAtSeam:0.0} dB at the seam and to {quietestElsewhere:0.0} dB elsewhere";

            // Level and tone change no more from the last half second to the first than between any two halves within.
            foreach (var (band, signal) in Bands())
            {
                var halves = Enumerable.Range(0, Length / HalfSecond).Select(w => Decibels(signal, w * HalfSecond, HalfSecond))
                    .ToList();
                var largestWithin = halves.Zip(halves.Skip(1), (a, b) => MathF.Abs(a - b)).Max();
                var acrossSeam = MathF.Abs(halves[0] - Decibels(signal, Length - HalfSecond, HalfSecond));
                if (acrossSeam > largestWithin)
                    yield return $"the {band} changes by {acrossSeam:0.0} dB across the seam "
                        + $"and at most {largestWithin:0.0} dB within";
            }
        }

        float At(int i) => samples[(i % Length + Length) % Length];

        float Step(int i) => MathF.Abs(At(i) - At(i - 1));

        float Bend(int i) => MathF.Abs(At(i + 1) - 2 * At(i) + At(i - 1));

        IEnumerable<(string Band, float[] Signal)> Bands()
        {
            var (low, belowHigh) = (LowPass(LowHertz), LowPass(HighHertz));
            yield return ("level", samples);
            yield return ("bass", low);
            yield return ("middle", [.. belowHigh.Zip(low, (a, b) => a - b)]);
            yield return ("treble", [.. samples.Zip(belowHigh, (a, b) => a - b)]);
        }

        float[] LowPass(float hertz)
        {
            var share = 1 - MathF.Exp(-2 * MathF.PI * hertz / Rate);
            var (output, state) = (new float[Length], 0f);

            // Run in over the end first, as the ear hears it coming round.
            for (var i = -Rate / 10; i < Length; i++)
            {
                state += (At(i) - state) * share;
                if (i >= 0)
                    output[i] = state;
            }

            return output;
        }

        float Decibels(float[] signal, int start, int count)
        {
            double energy = 0;
            for (var i = start; i < start + count; i++)
            {
                var sample = signal[(i % Length + Length) % Length];
                energy += sample * sample;
            }

            return 10 * MathF.Log10((float)(energy / count) + 1e-12f);
        }
    }
}
