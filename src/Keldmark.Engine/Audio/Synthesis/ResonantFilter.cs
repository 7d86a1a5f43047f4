/*
 * Splits a signal into low, band and high parts, one sample at a time, with two states carried
 * between calls. Tune must come before the first Next, as low and band stay at zero until then;
 * later calls retune without clearing the states.
 */
namespace Keldmark.Engine.Audio;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is swept.</summary>
struct ResonantFilter(float resonance)
{
    const float HighestHertz = Pcm.SampleRate * 0.45f;

    readonly float damping = 1 / resonance;
    float slope, scale, bandState, lowState;

    public void Tune(float hertz)
    {
        // The cap keeps the tangent finite, as it grows without bound towards half the sample
        // rate.
        slope = MathF.Tan(MathF.PI * MathF.Min(hertz, HighestHertz) / Pcm.SampleRate);
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        float band = scale * (bandState + slope * (input - lowState));
        float low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band, input - damping * band - low);
    }
}
