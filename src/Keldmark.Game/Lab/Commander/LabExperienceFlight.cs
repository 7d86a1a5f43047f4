namespace Keldmark4.Lab;

/// <summary>The experience spark and the level banner.</summary>
public static class LabExperienceFlight
{
    public static System.Collections.IEnumerator Fly(Vector2 screenStart) => Array.Empty<object>().GetEnumerator(); // PENDING

    public static System.Collections.IEnumerator LevelUpNotice(int level) => Array.Empty<object>().GetEnumerator(); // PENDING
}
