namespace Keldmark.Dev;

/// <summary>How a simulated run went.</summary>
/// <param name="Digest">A hash of the final state: equal for runs that went the same way.</param>
public sealed record RunReport(
    RunOutcome Outcome, int Wave, IReadOnlyList<string> Errors, float GameSeconds, string Digest,
        IReadOnlyList<WaveReport> Waves);
