namespace Keldmark4.Combat;

/// <summary>Walks up to the base and strikes it.</summary>
public sealed class MonsterWalker : Monster;
