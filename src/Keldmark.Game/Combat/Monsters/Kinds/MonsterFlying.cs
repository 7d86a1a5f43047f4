namespace Keldmark4.Combat;

/// <summary>Flies up to the base and strikes it.</summary>
public sealed class MonsterFlying : Monster;
