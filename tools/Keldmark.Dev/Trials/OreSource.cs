namespace Keldmark.Dev;

/// <summary>Where an ore can first be had.</summary>
/// <param name="After">The victories before it can be had.</param>
/// <param name="Where">What yields it first.</param>
sealed record OreSource(int After, string Where);
