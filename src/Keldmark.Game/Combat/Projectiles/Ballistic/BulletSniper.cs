namespace Keldmark4.Combat;

/// <summary>The sniper rifle's round, which flies like any bullet.</summary>
public sealed class BulletSniper : Bullet;
