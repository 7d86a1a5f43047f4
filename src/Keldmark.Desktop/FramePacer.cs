using System.Diagnostics;

namespace Keldmark.Desktop;

/// <summary>Measures frames, and holds them to the display's rate where the driver's vertical sync does not.</summary>
sealed class FramePacer
{
    // Short of a whole frame, so that it never fights a vertical sync that works.
    const double ShareOfFrameToFill = 0.95;

    long lastFrame = Stopwatch.GetTimestamp();

    /// <summary>Returns the seconds since the last frame.</summary>
    public double WaitForNextFrame(int framesPerSecond)
    {
        var early = TimeSpan.FromSeconds(ShareOfFrameToFill / framesPerSecond) - Stopwatch.GetElapsedTime(lastFrame);
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);

        var before = lastFrame;
        lastFrame = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(before, lastFrame).TotalSeconds;
    }
}
