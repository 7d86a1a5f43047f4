namespace Keldmark4.Endless;

/// <summary>The relic that takes a run back to an earlier wave, once.</summary>
public static class MoonlightRewind
{
    public static bool CanUse => false; // PENDING

    public static bool Used => false; // PENDING

    public static bool Use() => false; // PENDING

    public static System.Collections.IEnumerator ResumeAfterSceneLoad() => Array.Empty<object>().GetEnumerator(); // PENDING
}
