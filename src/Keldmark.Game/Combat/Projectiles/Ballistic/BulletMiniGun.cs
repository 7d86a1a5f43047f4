namespace Keldmark4.Combat;

/// <summary>The minigun's round, which flies like any bullet.</summary>
public sealed class BulletMiniGun : Bullet;
