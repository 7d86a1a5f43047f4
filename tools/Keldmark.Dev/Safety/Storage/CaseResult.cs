namespace Keldmark.Dev;

/// <summary>What one case found. Each list holds the finds in words, and is empty when the case passed that check.</summary>
/// <param name="Said">The warnings and errors that the game logged, with paths and numbers taken out.</param>
sealed record CaseResult(
    string Case,
    List<string> Lost,
    List<string> Escaped,
    List<string> Crashed,
    List<string> Unnamed,
    List<string> Said)
{
    public static CaseResult Crash(string name, string why) => new(name, [], [], [why], [], []);

    public bool Passed => Lost.Count + Escaped.Count + Crashed.Count + Unnamed.Count == 0;
}
