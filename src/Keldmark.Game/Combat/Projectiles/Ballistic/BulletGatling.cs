namespace Keldmark4.Combat;

/// <summary>The gatling gun's round, which flies like any bullet.</summary>
public sealed class BulletGatling : Bullet;
