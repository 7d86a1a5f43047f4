namespace Keldmark.Dev;

/// <summary>What a relic's description comes to: in this situation, that figure moves.</summary>
sealed record RelicPromise(string Relic, int Copies, Situation Situation, Measure Measure);
