namespace Keldmark4.Combat;

/// <summary>A spiked flyer. It moves like any other, and arrives in a ring.</summary>
public sealed class MonsterFlyingSpike : Monster;
