namespace Keldmark.Dev;

/// <summary>A figure that a finished skirmish yields, and the way in which a relic promises to move it.</summary>
sealed record Measure(string Name, Func<Skirmish, float> Read, bool Falls = false);
