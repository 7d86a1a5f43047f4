namespace Keldmark4.Combat;

/// <summary>Marks a monster as a bee.</summary>
public sealed class MonsterBee : Component;
