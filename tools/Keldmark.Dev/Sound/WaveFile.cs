/*
 * Writes the header and then the samples in one pass, so the sizes are computed from the sample
 * count beforehand.
 */
namespace Keldmark.Dev;

/// <summary>Writes interleaved samples as a 16-bit WAV file.</summary>
static class WaveFile
{
    const int FormatBytes = 16;
    /// <summary>
    /// The bytes after the RIFF size field, without the samples: 4 for WAVE, 8 + 16 for the format
    /// chunk and 8 for the data chunk's header.
    /// </summary>
    const int HeaderBytesAfterSize = 36;
    const short Pcm = 1;

    public static void Write(string path, float[] samples, short channels)
    {
        var dataBytes = samples.Length * sizeof(short);
        var frameBytes = (short)(channels * sizeof(short));
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytesAfterSize + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(Pcm);
        file.Write(channels);
        file.Write(SoundClip.SampleRate);
        file.Write(SoundClip.SampleRate * frameBytes);
        file.Write(frameBytes);
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(dataBytes);
        // Clamping keeps a sample such as 1.5 at 32767, where the bare cast would overflow.
        foreach (var sample in samples)
            file.Write((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
    }
}
