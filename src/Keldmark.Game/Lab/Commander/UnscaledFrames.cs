namespace Keldmark4.Lab;

/// <summary>The clock of the commander's animations, which play on while the game is paused.</summary>
static class UnscaledFrames
{
    /// <summary>An animation's progress up to 1, for a routine that takes one value a frame.</summary>
    public static IEnumerable<float> Progress(float seconds)
    {
        var elapsed = 0f;
        while (elapsed < seconds)
        {
            elapsed += Clock.UnscaledDelta;
            yield return Calc.Clamp01(elapsed / seconds);
        }
    }
}
