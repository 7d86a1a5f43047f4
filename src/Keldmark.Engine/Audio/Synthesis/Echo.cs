/*
 * Adds fading repeats to a sample buffer in place, only up to its end, so the caller must include
 * TailSeconds in the buffer's length.
 */
namespace Keldmark.Engine.Audio;

/// <summary>Repeats of an effect, each quieter and duller than the last.</summary>
sealed class Echo
{
    const float Inaudible = 0.01f;
    const float Brightness = 0.35f;

    public required float Delay { get; init; }
    public required float Feedback { get; init; }

    /// <summary>
    /// Counts the repeats until Feedback to the power n falls to Inaudible: at 0.5, log(0.01) /
    /// log(0.5) is 6.6, so the tail lasts 7 delays.
    /// </summary>
    internal float TailSeconds => Delay * MathF.Ceiling(MathF.Log(Inaudible) / MathF.Log(Feedback));

    public void Validate() =>
        SynthesisJson.Require(
            Delay > 0 && Feedback is > 0 and < 1, "'echo' needs a delay above 0 and a feedback between 0 and 1.");

    public void Apply(float[] samples)
    {
        int delay = Pcm.Samples(Delay);
        float dulled = 0;
        // Runs forward, so the sample read one delay back already holds earlier repeats and passes
        // them on.
        for (int i = delay; i < samples.Length; i++)
        {
            dulled += (samples[i - delay] - dulled) * Brightness;
            samples[i] += dulled * Feedback;
        }
    }
}
