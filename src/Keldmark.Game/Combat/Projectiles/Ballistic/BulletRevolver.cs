namespace Keldmark4.Combat;

/// <summary>The revolver's round, which flies like any bullet.</summary>
public sealed class BulletRevolver : Bullet;
