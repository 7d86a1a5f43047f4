namespace Keldmark.Engine.Audio;

/// <summary>A stereo mix shaped like a ring: whatever sounds past the end is heard at the start.</summary>
sealed class LoopMixer(int frames)
{
    const float LongestTailSeconds = 6;

    readonly float[] stereo = new float[frames * 2];
    readonly float[] toEcho = new float[frames];
    readonly float[] toReverb = new float[frames];

    public void Add(float[] samples, int startFrame, Instrument instrument, float loudness, float pan)
    {
        float gain = instrument.Gain * loudness;
        var (right, left) = MathF.SinCos((Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4);
        float echo = instrument.Echo, reverb = instrument.Reverb;
        int frame = startFrame % frames;
        foreach (float raw in samples)
        {
            float sample = raw * gain;
            stereo[frame * 2] += sample * left;
            stereo[frame * 2 + 1] += sample * right;
            toEcho[frame] += sample * echo;
            toReverb[frame] += sample * reverb;
            if (++frame == frames)
                frame = 0;
        }
    }

    /// <summary>Adds the hall and hands over the interleaved mix.</summary>
    public float[] Finish(Hall hall)
    {
        // The hall hears the ending first, so that it is already ringing with it at the start.
        for (int frame = -Pcm.Samples(LongestTailSeconds); frame < 0; frame++)
        {
            int wrapped = (frame % frames + frames) % frames;
            hall.Next(toEcho[wrapped], toReverb[wrapped]);
        }

        for (int frame = 0; frame < frames; frame++)
        {
            var (left, right) = hall.Next(toEcho[frame], toReverb[frame]);
            stereo[frame * 2] += left;
            stereo[frame * 2 + 1] += right;
        }

        return stereo;
    }
}
