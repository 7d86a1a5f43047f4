namespace Keldmark.Engine.Audio;

/// <summary>Gives back what was written a fixed time ago, with some of its treble lost.</summary>
sealed class DelayLine(int samples)
{
    const float Brightness = 0.45f;

    /// <summary>Keeps a dying tail out of the denormal numbers, which are very slow.</summary>
    const float Floor = 1e-18f;

    readonly float[] buffer = new float[samples];
    int position;
    float dulled;

    public float Read() => buffer[position];

    public void Write(float sample)
    {
        dulled += (sample + Floor - dulled) * Brightness;
        buffer[position] = dulled;
        if (++position == buffer.Length)
            position = 0;
    }
}
