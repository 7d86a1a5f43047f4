namespace Keldmark.Engine.Audio;

/// <summary>The space that music is heard in: an echo that bounces from side to side, and a reverb.</summary>
sealed class Hall(int echoSamples)
{
    const float EchoFeedback = 0.45f;
    const float ReverbFeedback = 0.84f;

    // Prime lengths, so that the reflections never line up into a ring.
    readonly DelayLine[] walls = [new(1433), new(1867), new(2311), new(2753), new(3229), new(3793)];
    readonly DelayLine leftEcho = new(echoSamples);
    readonly DelayLine rightEcho = new(echoSamples);

    public (float Left, float Right) Next(float toEcho, float toReverb)
    {
        float left = leftEcho.Read(), right = rightEcho.Read();
        leftEcho.Write(toEcho + right * EchoFeedback);
        rightEcho.Write(left * 0.7f);

        var reverb = Reverberate(toReverb);
        return (left + reverb.Left, right + reverb.Right);
    }

    (float Left, float Right) Reverberate(float input)
    {
        float left = walls[0].Read() - walls[3].Read() + walls[4].Read();
        float right = walls[1].Read() - walls[2].Read() + walls[5].Read();

        // Taking twice the mean from every wall scatters the sound among them and adds no energy.
        float scatter = 0;
        foreach (var wall in walls)
            scatter += wall.Read();
        scatter *= 2f / walls.Length;

        foreach (var wall in walls)
            wall.Write(input + (wall.Read() - scatter) * ReverbFeedback);
        return (left * 0.4f, right * 0.4f);
    }
}
